using System.Numerics;
using StickArena.Engine;

namespace StickArena.Game.Enemies;

/// <summary>
/// Gives a rigid body one random push in its own axes when it starts (a force over one physics step, not
/// an impulse): x and y from −f to f − 1, z always backwards, between −2f and −f.
/// Content: the <see cref="Rigidbody"/> and the push size <see cref="_force"/>.
/// </summary>
public sealed class AddRandomForce : Component
{
    internal Rigidbody _rigidbody = null!;
    internal int _force;

    protected override void Start()
    {
        var f = _force;
        var x = Rng.Range(-f, f);
        var y = Rng.Range(-f, f);
        // The z draw is given −f as its lower and −2f as its upper bound, so it never points forwards.
        var z = RangeReversed(-f, -2 * f);
        _rigidbody.AddRelativeForce(new Vector3(x, y, z));
    }

    /// <summary>An integer draw whose bounds may come reversed: the result lies between them, the upper one excluded.</summary>
    private static int RangeReversed(int lower, int upper) =>
        upper >= lower ? Rng.Range(lower, upper) : upper + 1 + Rng.Range(0, lower - upper);
}
