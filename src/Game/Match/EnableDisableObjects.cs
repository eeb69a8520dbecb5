using System.Numerics;
using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// Debug overlay: one toggle button per listed object, 20 pixels apart from <see cref="_screenPos"/>,
/// reading "name = True" or "name = False" and flipping the object's own active flag when pressed.
/// Content: the objects and the corner.
/// </summary>
public sealed class EnableDisableObjects : Component
{
    internal List<GameObject> _toggledObjects = [];
    internal Vector2 _screenPos;

    protected override void OnGui(Gui gui)
    {
        for (var i = 0; i < _toggledObjects.Count; i++)
        {
            var target = _toggledObjects[i];
            if (!target.Exists()) continue;
            var label = target.Name + " = " + (target.ActiveSelf ? "True" : "False");
            if (gui.Button(new Rect(_screenPos.X, _screenPos.Y + 20f * i, 190f, 20f), label)) target.SetActive(!target.ActiveSelf);
        }
    }
}
