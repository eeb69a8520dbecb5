using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// A button of the level list, coloured by the unlock state when it starts: a locked level is grey, half
/// transparent and can no longer be pressed; the newest unlocked level is green; the others keep their colour.
/// Content: <see cref="_levelIndex"/> (1 to 15) and the button's image on the same object.
/// </summary>
public sealed class LevelButton : Component
{
    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color NewestTint = new(0f, 1f, 0f, 1f);

    internal int _levelIndex;

    protected override void Start()
    {
        var unlocked = MainMenuController.UnlockedLevel();
        var image = GetComponent<Image>()!;
        if (_levelIndex > unlocked)
        {
            Destroy(GetComponent<Button>());
            image.Color = LockedTint;
        }
        else if (_levelIndex == unlocked)
        {
            image.Color = NewestTint;
        }
    }
}
