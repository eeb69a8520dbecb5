using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>Lets a popup's letters grow and shrink with its object's scale (text keeps its font size otherwise).</summary>
internal sealed class KillTextPop : Component
{
    public float BaseSize = 56f;
    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_text.Exists()) _text.FontSize = BaseSize * transform.LocalScale.X;
    }
}
