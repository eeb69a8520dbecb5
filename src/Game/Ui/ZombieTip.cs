using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// The hint a zombie player gets on touching a weapon or food pickup (zombies only bite). Hidden when its
/// scene starts; once shown it stays. Published in <see cref="Instance"/> when it starts.
/// Content: <see cref="_visuals"/>.
/// </summary>
public sealed class ZombieTip : Component
{
    internal GameObject _visuals = null!;

    /// <summary>The tip of the running scene; absent once its scene is gone.</summary>
    public static ZombieTip? Instance;

    static ZombieTip() => ProcessState.RegisterReset(static () => Instance = null);

    protected override void Start()
    {
        _visuals.SetActive(false);
        Instance = this;
    }

    public void ShowTip() => _visuals.SetActive(true);
}
