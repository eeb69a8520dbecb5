using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Ui;

/// <summary>The survival HUD built for each side: the zombie gets a compact panel and a bite button.</summary>
public sealed class ZombieHudTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "BITE", 94f)]
    [InlineData(1, "FIRE", 160f)]
    [InlineData(2, "FIRE", 160f)]
    public void The_panel_and_the_action_button_follow_the_side(int team, string action, float panelHeight)
    {
        var hud = SurvivalHud.Build();
        var view = hud.View;
        var layout = hud.Root.GetComponent<ZombieHudLayout>()!;
        var bar = team == 0 ? view._healthBarZombie : view._healthBar;
        var barBefore = bar.Rect;
        GameModel.Team = team;

        _host.Step();

        Assert.Equal(action, layout._fireLabel.text);
        Assert.Equal(panelHeight, layout._bars.Rect.Height);
        Assert.Equal(barBefore, bar.Rect);
        // The level and experience lie inside the panel, under the bar.
        var panel = layout._bars.Rect;
        Assert.InRange(layout._levelBadge.Rect.YMax, barBefore.YMax, panel.YMax);
        Assert.InRange(view._xpSlider.Rect.YMax, barBefore.YMax, panel.YMax);
    }
}
