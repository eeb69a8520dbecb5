using System.Globalization;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>The sandbox HUD's behaviour: fog switch and distance, the team colour button and the level list.</summary>
internal sealed class SandboxPanel : Component
{
    private static readonly string[] TeamNames = ["Zombie", "Blue", "Red"];

    public List<MeshRenderer> Body = [];
    public Text? TeamLabel;
    public Text? Status;
    public AudioSource? ClickSound;
    private int _team = 1;

    public int Team => _team;

    public void OnFogToggle(bool on)
    {
        RenderSettings.Fog = on;
        Say(on ? "Fog on" : "Fog off");
    }

    /// <summary>The slider picks where the fog hides everything: 15 to 120 units.</summary>
    public void OnFogDistance(float value)
    {
        RenderSettings.FogEndDistance = 15f + value * 105f;
        RenderSettings.FogStartDistance = RenderSettings.FogEndDistance * 0.2f;
    }

    /// <summary>Repaints the stickman in the next team's colour: blue, red, zombie green, blue...</summary>
    public void OnButtonTeam()
    {
        _team = _team == 2 ? 0 : _team + 1;
        var material = new Material(TeamColors.ForTeam(_team)) { Name = TeamNames[_team] };
        foreach (var r in Body)
        {
            if (r.Exists()) r.Material = material;
        }
        if (TeamLabel.Exists()) TeamLabel.text = "Team: " + TeamNames[_team];
        if (ClickSound.Exists()) ClickSound.Play();
        Say("Now playing for " + TeamNames[_team]);
    }

    public void OnButtonLevel(int level)
    {
        if (ClickSound.Exists()) ClickSound.Play();
        Say("Level " + level.ToString(CultureInfo.InvariantCulture) + " picked");
    }

    private void Say(string text)
    {
        if (Status.Exists()) Status.text = text;
    }
}
