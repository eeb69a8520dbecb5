using System.Numerics;
using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>Turns its object every frame so its forward axis points at the main camera, world up kept up. Without a main camera it says so once and waits for one.</summary>
public sealed class Billboard : Component
{
    private bool _reported;

    protected override void Update()
    {
        var camera = Camera.Main;
        if (!camera.Exists())
        {
            if (!_reported) Log.Error($"Billboard on '{Name}' has no main camera to face.");
            _reported = true;
            return;
        }
        transform.LookAt(camera.transform.Position, Vector3.UnitY);
    }
}
