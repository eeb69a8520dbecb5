using System.Globalization;
using System.Numerics;
using StickArena.Content.Audio;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development sandbox "MainCharacter": the player's stickman in a shooting stance on a fogged field
/// with props, and a HUD that exercises every UI widget. The joystick (or W A S D and the arrows) walks
/// and turns him, FIRE sprays shells with a burst sound, the team button repaints him.
/// </summary>
public static class MainCharacterScene
{
    public const string Name = "MainCharacter";

    private static readonly Color Panel = new(0.08f, 0.10f, 0.14f, 0.62f);
    private static readonly Color ScoreRed = new(1f, 0.42f, 0.38f);
    private static readonly Color ScoreBlue = new(0.45f, 0.68f, 1f);

    public static void Build()
    {
        SandboxSet.Lighting(fogStart: 12f, fogEnd: 70f);
        SandboxSet.Ground(240f);
        Props();

        var player = SandboxSet.Stickman("Stickman", Vector3.Zero, 0f, new Material(TeamColors.Blue) { Name = "Blue" }, rifle: true);
        player.Tag = VirtualJoystick.PlayerTag;
        player.AddComponent<CharacterController>();
        var turner = player.AddComponent<SandboxTurner>();
        SandboxSet.Camera(player.transform, new Vector3(2.3f, 1.95f, 3.1f), new Vector3(-0.2f, 1.05f, 0.4f));
        var firing = Gun(player);

        var ui = player.AddComponent<SandboxPanel>();
        ui.Body = StickmanFigure.BodyRenderers(StickmanFigure.FindJoint(player.transform, StickmanFigure.Hips)!);
        ui.ClickSound = player.AddComponent<AudioSource>();
        ui.ClickSound.Clip = Synth.Click();
        Hud(ui, turner, firing);
        new GameObject("Scene switch").AddComponent<SandboxSceneSwitch>();
    }

    private static void Props()
    {
        // The camera looks back past the stickman, towards −Z: the cover stands there.
        SandboxSet.Crate(new Vector3(-5.6f, 0f, -1.4f), 1.1f, 12f);
        SandboxSet.Crate(new Vector3(-5.2f, 0f, -2.7f), 1.1f, -8f);
        SandboxSet.Crate(new Vector3(-5.4f, 1.1f, -2.0f), 0.9f, 30f);
        SandboxSet.Crate(new Vector3(-9f, 0f, -1f), 1.4f, 40f);
        SandboxSet.Barrel(new Vector3(1.6f, 0f, -5.5f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(2.5f, 0f, -6.2f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(-6.5f, 0f, 2.5f), SandboxSet.RedPaint);
        SandboxSet.Wall(new Vector3(-1f, 0f, -11f), 7f, 0f);
        SandboxSet.Wall(new Vector3(-8f, 0f, -6f), 5f, 70f);
        SandboxSet.Wall(new Vector3(6f, 0f, -14f), 6f, -30f);
        SandboxSet.Rock(new Vector3(3.5f, 0f, -2.2f), 1.2f, 20f);
        SandboxSet.Rock(new Vector3(-12f, 0f, -12f), 2.4f, 70f);
        SandboxSet.Rock(new Vector3(10f, 0f, -20f), 3f, 10f);
        SandboxSet.Tree(new Vector3(-9.5f, 0f, -8.5f), 5f);
        SandboxSet.Tree(new Vector3(8f, 0f, -12f), 6f);
        SandboxSet.Tree(new Vector3(-14f, 0f, -20f), 5.5f);
        SandboxSet.Tree(new Vector3(-10f, 0f, 3f), 4.5f);
        SandboxSet.TreeRing(28f, 26, seed: 3);
        SandboxSet.TreeRing(55f, 30, seed: 5);
    }

    /// <summary>Shells, a muzzle flash and a burst sound on the rifle, all off until FIRE is held.</summary>
    private static SandboxFiring Gun(GameObject player)
    {
        var anchor = StickmanFigure.FindJoint(player.transform, StickmanFigure.WeaponAnchor)!;
        var ejector = new GameObject("Shells", anchor);
        ejector.transform.LocalPosition = new Vector3(0.05f, 0.06f, 0.12f);
        ejector.transform.LocalRotation = Mathf.Euler(-50f, 90f, 0f);
        var shells = ejector.AddComponent<ParticleEmitter>();
        shells.Emitting = false;
        shells.Rate = 9f;
        shells.Lifetime = 0.9f;
        shells.Speed = 2.6f;
        shells.SpreadAngle = 18f;
        shells.GravityScale = 1f;
        shells.StartSize = 0.035f;
        shells.EndSize = 0.03f;
        shells.Material = SandboxSet.Brass;

        var flash = new GameObject("MuzzleFlash", anchor);
        flash.transform.LocalPosition = RifleModel.Muzzle + new Vector3(0f, 0f, 0.06f);
        flash.transform.LocalScale = new Vector3(0.14f, 0.14f, 0.2f);
        var flashRenderer = flash.AddComponent<MeshRenderer>();
        flashRenderer.Primitive = PrimitiveType.Sphere;
        flashRenderer.Material = SandboxSet.Flash;
        flash.SetActive(false);

        var firing = player.AddComponent<SandboxFiring>();
        firing.Shells = shells;
        firing.Flash = flash;
        firing.Sound = player.AddComponent<AudioSource>();
        firing.Sound.Clip = Synth.Make("Burst",
            new SynthVoice { Wave = Waveform.Noise, Seconds = 0.11f, Decay = 30f, Volume = 0.7f, LowPass = 0.3f, Seed = 11 },
            new SynthVoice { Wave = Waveform.Sine, Seconds = 0.1f, StartFrequency = 160f, EndFrequency = 50f, Decay = 25f, Volume = 0.6f });
        firing.Sound.Loop = true;
        firing.Sound.Volume = 0.75f;
        return firing;
    }

    private static void Hud(SandboxPanel panel, SandboxTurner turner, SandboxFiring firing)
    {
        var hud = UIBuilder.Rect(null, "HUD", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;

        // Bars, top left.
        var bars = UIBuilder.Image(hud, "Bars", new Rect(20f, 20f, 330f, 128f), Panel, 0.18f);
        bars.RectTransform.Anchor = UIAnchor.TopLeft;
        Bar(bars.transform, "Health", "HP", 18f, new Color(0.30f, 0.85f, 0.35f), 0.8f);
        Bar(bars.transform, "Food", "FOOD", 54f, new Color(1f, 0.66f, 0.20f), 0.55f);
        UIBuilder.Text(bars.transform, "Level", new Rect(14f, 86f, 70f, 30f), "关 5", 24f, Color.White, TextAlignment.MiddleLeft, shadow: true);
        UIBuilder.Slider(bars.transform, "Xp", new Rect(84f, 94f, 230f, 14f), new Color(0f, 0f, 0f, 0.45f), new Color(0.35f, 0.62f, 1f), 0.35f);

        // Scores and the match clock, top centre.
        var scores = UIBuilder.Image(hud, "Scores", new Rect(490f, 14f, 300f, 58f), Panel, 0.5f);
        scores.RectTransform.Anchor = UIAnchor.Top;
        UIBuilder.Text(scores.transform, "ScoreRed", new Rect(12f, 0f, 90f, 58f), "红:3", 30f, ScoreRed, TextAlignment.MiddleLeft, shadow: true);
        UIBuilder.Text(scores.transform, "MatchTime", new Rect(100f, 0f, 100f, 58f), "07:05", 30f, Color.White, shadow: true);
        UIBuilder.Text(scores.transform, "ScoreBlue", new Rect(198f, 0f, 92f, 58f), "蓝: 12", 30f, ScoreBlue, TextAlignment.MiddleRight, shadow: true);

        // Settings, top right: toggle, slider, button.
        var settings = UIBuilder.Image(hud, "Settings", new Rect(950f, 20f, 310f, 196f), Panel, 0.14f);
        settings.RectTransform.Anchor = UIAnchor.TopRight;
        UIBuilder.Text(settings.transform, "Title", new Rect(16f, 8f, 280f, 30f), "Sandbox", 22f, new Color(1f, 1f, 1f, 0.75f), TextAlignment.MiddleLeft);
        var fog = UIBuilder.Toggle(settings.transform, "FogToggle", new Rect(16f, 46f, 200f, 30f), "Fog", isOn: RenderSettings.Fog, 22f);
        fog.AddListener(panel.OnFogToggle);
        UIBuilder.Text(settings.transform, "FogLabel", new Rect(16f, 86f, 120f, 24f), "Fog distance", 18f, new Color(1f, 1f, 1f, 0.8f), TextAlignment.MiddleLeft);
        var distance = UIBuilder.Slider(settings.transform, "FogDistance", new Rect(140f, 92f, 150f, 12f), new Color(0f, 0f, 0f, 0.5f), new Color(0.85f, 0.90f, 1f), (70f - 15f) / 105f, interactable: true, inset: 2f);
        distance.AddListener(panel.OnFogDistance);
        var team = UIBuilder.Button(settings.transform, "TeamButton", new Rect(16f, 124f, 278f, 54f), "Team: Blue", new Color(0.22f, 0.45f, 0.90f), panel.OnButtonTeam, 24f);
        panel.TeamLabel = team.GetComponentInChildren<Text>();

        // A level list, right: a scroll view under a canvas group.
        var list = UIBuilder.ScrollView(hud, "Levels", new Rect(1110f, 232f, 150f, 236f), new Vector2(150f, 15 * 46f - 6f), new Color(0.08f, 0.10f, 0.14f, 0.5f));
        list.RectTransform.Anchor = UIAnchor.Right;
        list.gameObject.AddComponent<CanvasGroup>().Alpha = 0.92f;
        for (var level = 1; level <= 15; level++)
        {
            var entry = UIBuilder.Button(list.Content!.transform, "Level" + level.ToString(CultureInfo.InvariantCulture), new Rect(6f, (level - 1) * 46f + 6f, 138f, 38f),
                "Level " + level.ToString(CultureInfo.InvariantCulture), level <= 5 ? new Color(0.20f, 0.62f, 0.36f) : new Color(0.35f, 0.37f, 0.42f), fontSize: 20f);
            entry.AddListener(panel.OnButtonLevel, level);
            entry.Interactable = level <= 5;
        }

        // Touch controls, bottom: the joystick left, fire and turn right.
        var joystick = UIBuilder.Joystick(hud, "Joystick", new Rect(50f, 470f, 200f, 200f), moveSpeed: 3.5f);
        joystick.RectTransform.Anchor = UIAnchor.BottomLeft;
        turner.Joystick = joystick;
        var fire = UIBuilder.Image(hud, "ButtonShoot", new Rect(1100f, 510f, 150f, 150f), new Color(0.90f, 0.22f, 0.18f, 0.85f), 1f);
        fire.RectTransform.Anchor = UIAnchor.BottomRight;
        UIBuilder.Text(fire.transform, "Label", new Rect(0f, 0f, 150f, 150f), "FIRE", 32f, Color.White, shadow: true);
        PointerEvents.Add(fire.gameObject, PointerEventType.Down, firing.StartFiring);
        PointerEvents.Add(fire.gameObject, PointerEventType.Up, firing.StopFiring);
        var turn = UIBuilder.Button(hud, "ButtonTurn", new Rect(970f, 580f, 110f, 80f), "TURN", new Color(0.95f, 0.95f, 0.98f, 0.7f), turner.TurnAround, 24f, new Color(0.1f, 0.12f, 0.16f));
        turn.RectTransform.Anchor = UIAnchor.BottomRight;

        panel.Status = UIBuilder.Text(hud, "Status", new Rect(340f, 640f, 600f, 34f), "Drag the stick or press W A S D to walk; hold FIRE", 20f, Color.White, shadow: true);
        panel.Status.RectTransform.Anchor = UIAnchor.Bottom;
    }

    private static void Bar(Transform parent, string name, string label, float y, Color fill, float value)
    {
        UIBuilder.Text(parent, name + "Label", new Rect(14f, y, 66f, 24f), label, 18f, new Color(1f, 1f, 1f, 0.85f), TextAlignment.MiddleLeft);
        UIBuilder.Slider(parent, name, new Rect(84f, y + 2f, 230f, 20f), new Color(0f, 0f, 0f, 0.45f), fill, value);
    }
}
