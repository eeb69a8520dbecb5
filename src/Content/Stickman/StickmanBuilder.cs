using System.Numerics;
using StickArena.Content.Effects;
using StickArena.Content.Weapons;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Content.Stickman;

/// <summary>
/// Builds gun-armed stickmen: the figure whose body plays the handgun and infantry clips, one arm set per
/// arms pose (shown through the groups "Arms" + pose name), every weapon model in the hands of its arm set
/// (shown through the groups named after the weapons) with its firing effect, a voice for cries, a soft
/// shadow and, for the player, the camera that follows from behind.
/// </summary>
public static class StickmanBuilder
{
    public const string ArmsPrefix = "Arms";
    public const string ArmsGroupsName = "ArmsGroups";
    public const string WeaponGroupsName = "WeaponGroups";
    public const string VoiceName = "Voice";
    public const string CameraName = "Main Camera";
    public const float CapsuleRadius = 0.35f;

    /// <summary>Where the following camera sits and looks, in the stickman's space: behind, above and over the right shoulder.</summary>
    public static readonly Vector3 CameraOffset = new(1.35f, 2.9f, -4.6f);
    public static readonly Vector3 CameraTarget = new(0.85f, 1.1f, 6f);

    /// <summary>Fills <paramref name="root"/> (at the feet, facing +Z) with a gun stickman in <paramref name="team"/>'s colour.</summary>
    public static StickmanObjects Build(GameObject root, int team, bool withCamera)
    {
        ArgumentNullException.ThrowIfNull(root);
        WeaponSettings.Init();
        var material = TeamMaterials.ForTeam(team);
        var controller = Capsule(root);
        var body = StickmanClips.AddGunBody(root);
        var hips = StickmanFigure.Build(root.transform, material, arms: false);
        var torso = StickmanFigure.FindJoint(hips, StickmanFigure.Torso)!;
        Shadow(root.transform);

        var armsGroups = new GameObject(ArmsGroupsName, root.transform).AddComponent<ObjectGroupController>();
        var weaponGroups = new GameObject(WeaponGroupsName, root.transform).AddComponent<ObjectGroupController>();
        var effects = new List<FiringEffectObjects>();
        foreach (var pose in Enum.GetValues<ArmsPose>())
        {
            var set = new GameObject(pose + "Arms", torso);
            var anchor = StickmanFigure.BuildArms(set.transform, material);
            var arms = set.AddComponent<StickmanArms>();
            arms.Grip = Enum.Parse<WeaponGrip>(pose.ToString());
            arms.Body = body;
            arms.Stickman = root.transform;
            Group(armsGroups, ArmsPrefix + pose, set, pose == ArmsPose.NoWeapon);
            foreach (var weapon in Enum.GetValues<WeaponType>())
            {
                if (WeaponSettings.ArmsPoses![weapon] != pose) continue;
                var model = WeaponModels.Build(weapon, anchor);
                if (model is null)
                {
                    Group(weaponGroups, weapon.ToString(), null, onByDefault: true);
                    continue;
                }
                var effect = FiringEffects.Build(model);
                effects.Add(effect);
                arms.Weapons.Add((model.Root, model.ForeEnd));
                arms.Flashes.Add(effect.Flash);
                model.Root.SetActive(false);
                Group(weaponGroups, weapon.ToString(), model.Root, onByDefault: false);
            }
        }

        var voice = Voice(root.transform);
        var camera = withCamera ? FollowCamera(root.transform) : null;
        return new StickmanObjects(root, controller, body, armsGroups, weaponGroups, effects, voice, TeamMaterials.PaintedRenderers(root.transform), camera);
    }

    /// <summary>The character controller every stickman moves by, as wide as its shoulders and arms.</summary>
    public static CharacterController Capsule(GameObject stickman)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        var controller = stickman.AddComponent<CharacterController>();
        controller.Radius = CapsuleRadius;
        return controller;
    }

    /// <summary>The source of a stickman's cries and groans, at its mouth.</summary>
    public static AudioSource Voice(Transform stickman)
    {
        var voice = new GameObject(VoiceName, stickman).AddComponent<AudioSource>();
        voice.transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        return voice;
    }

    /// <summary>The camera child that follows the stickman from behind and above, pulled in when a prop stands in its way.</summary>
    public static Camera FollowCamera(Transform stickman)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        var go = new GameObject(CameraName, stickman) { Tag = Camera.MainCameraTag };
        go.transform.LocalPosition = CameraOffset;
        go.transform.LocalRotation = Mathf.LookRotation(CameraTarget - CameraOffset);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.FarClip = 220f;
        camera.BackgroundColor = Scenes.SandboxSet.Sky;
        go.AddComponent<FollowCameraClearance>();
        return camera;
    }

    /// <summary>A soft round shadow that keeps a stickman standing on the ground rather than floating over it.</summary>
    public static void Shadow(Transform root) => BlobShadow.Add(root, 0.75f, 0.85f, new Vector2(0f, 0.05f));

    private static void Group(ObjectGroupController controller, string name, GameObject? member, bool onByDefault)
    {
        var group = new GameObject(name, controller.transform).AddComponent<ObjectGroup>();
        if (member is not null) group._objects.Add(member);
        group._onByDefault = onByDefault;
        controller._objects.Add(group);
        if (member is not null) member.SetActive(onByDefault);
    }
}
