namespace StickArena.Engine;

/// <summary>
/// Remembers the transform chain (each transform and its local-pose version, up to the root) a cached
/// shape was computed from, so a change anywhere up the chain, a re-parenting included, is noticed
/// without recomputing world matrices.
/// </summary>
internal sealed class PoseStamp
{
    private Transform[] _chain = new Transform[4];
    private int[] _versions = new int[4];
    private int _length = -1;

    public bool Changed(Transform transform)
    {
        var i = 0;
        for (var t = transform; t is not null; t = t.Parent, i++)
        {
            if (i >= _length || !ReferenceEquals(_chain[i], t) || _versions[i] != t.Version) return true;
        }
        return i != _length;
    }

    /// <summary>Records the chain; true when its members (not only their poses) differ from before.</summary>
    public bool Capture(Transform transform)
    {
        var membersChanged = false;
        var i = 0;
        for (var t = transform; t is not null; t = t.Parent, i++)
        {
            if (i == _chain.Length)
            {
                Array.Resize(ref _chain, i * 2);
                Array.Resize(ref _versions, i * 2);
            }
            if (i >= _length || !ReferenceEquals(_chain[i], t)) membersChanged = true;
            _chain[i] = t;
            _versions[i] = t.Version;
        }
        if (i != _length) membersChanged = true;
        for (var j = i; j < _chain.Length; j++) _chain[j] = null!;
        _length = i;
        return membersChanged;
    }
}
