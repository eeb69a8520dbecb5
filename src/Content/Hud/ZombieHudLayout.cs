using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// The zombie's side of the survival HUD. The side is known only once the scene runs (a sandbox sets it
/// as it starts), so when it starts for a zombie this closes the top-left panel round the zombie's single
/// bar with the level under it, and turns the fire button into a green BITE button with jaws.
/// </summary>
internal sealed class ZombieHudLayout : Component
{
    public const string BiteLabel = "BITE";
    public static readonly Color BiteColor = new(0.34f, 0.6f, 0.14f, 0.9f);

    /// <summary>The zombie panel's height: its bar, then the level badge and experience.</summary>
    public const float CompactHeight = 94f;

    internal UIRect _bars = null!;
    internal UIRect _levelBadge = null!;
    internal UIRect _xpSlider = null!;
    internal Image _fireButton = null!;
    internal Image _fireIcon = null!;
    internal Text _fireLabel = null!;

    /// <summary>Adds the layout to the HUD <paramref name="view"/> was built with, over its bars and fire button.</summary>
    public static ZombieHudLayout Attach(GameUIView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var layout = view.gameObject.AddComponent<ZombieHudLayout>();
        var badge = view._levelText.transform.Parent!;
        layout._bars = badge.Parent!.GetComponent<UIRect>()!;
        layout._levelBadge = badge.GetComponent<UIRect>()!;
        layout._xpSlider = view._xpSlider.RectTransform;
        var fire = view.ButtonShootGO!.transform;
        layout._fireButton = fire.GetComponent<Image>()!;
        layout._fireIcon = fire.Find("Crosshair")!.GetComponent<Image>()!;
        layout._fireLabel = fire.Find("Label")!.GetComponent<Text>()!;
        return layout;
    }

    protected override void Start()
    {
        if (GameModel.Team != 0) return;
        Compact();
        _fireButton.Color = BiteColor;
        _fireIcon.Texture = HudIcons.Bite;
        _fireIcon.Color = Color.White;
        _fireLabel.text = BiteLabel;
    }

    /// <summary>Shortens the panel, keeping every bar where it is, and lifts the level and experience under the zombie's bar.</summary>
    private void Compact()
    {
        var children = new List<(UIRect Rect, Rect Where)>();
        foreach (var child in _bars.transform.Children)
        {
            var rect = child.GetComponent<UIRect>();
            if (rect is not null) children.Add((rect, rect.Rect));
        }
        var panel = _bars.LocalRect;
        _bars.LocalRect = panel with { Height = CompactHeight };
        // A rectangle is held by its centre, so the children moved with it: put them back.
        foreach (var (rect, where) in children) rect.Rect = where;
        _levelBadge.LocalRect = _levelBadge.LocalRect with { Y = 48f };
        _xpSlider.LocalRect = _xpSlider.LocalRect with { Y = 58f };
    }
}
