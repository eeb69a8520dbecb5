using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development overlay of the sandboxes: one button per weapon, the current one in green. A press hands
/// the player that weapon as a pickup would: <see cref="GameModel.SelectWeapon"/> (which announces it and
/// fills the ammo), then <see cref="GameModel.CurrentWeapon"/>.
/// </summary>
internal sealed class WeaponTestOverlay : Component
{
    public const float Width = 130f;
    public const float Height = 20f;

    /// <summary>Top-left corner of the first button, in canvas units.</summary>
    public Rect Area = new(1136f, 268f, Width, Height);

    protected override void OnGui(Gui gui)
    {
        var weapons = Enum.GetValues<WeaponType>();
        for (var i = 0; i < weapons.Length; i++)
        {
            var weapon = weapons[i];
            gui.Color = weapon == GameModel.CurrentWeapon ? new Color(0.55f, 1f, 0.55f) : Color.White;
            if (!gui.Button(new Rect(Area.X, Area.Y + i * (Height + 2f), Width, Height), weapon.ToString())) continue;
            GameModel.SelectWeapon(weapon);
            GameModel.CurrentWeapon = weapon;
        }
    }
}
