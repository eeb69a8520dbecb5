using System.Globalization;
using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>One kill counter of the survival HUD: "x" and the count, smaller from four digits on. Content: its <see cref="Text"/>.</summary>
public sealed class KillsStatsLabel : Component
{
    internal Text _text = null!;

    public void SetNumber(int n)
    {
        _text.text = "x" + n.ToString(CultureInfo.InvariantCulture);
        _text.FontSize = n < 1000 ? 80f : 45f;
    }
}
