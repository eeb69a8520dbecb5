using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>Sandbox gun effects: while the fire button is held, shells fly, the muzzle flashes and the burst sound loops.</summary>
internal sealed class SandboxFiring : Component
{
    public ParticleEmitter? Shells;
    public GameObject? Flash;
    public AudioSource? Sound;
    private float _flicker;

    public bool IsFiring { get; private set; }

    public void StartFiring()
    {
        IsFiring = true;
        if (Shells.Exists()) Shells.Emitting = true;
        if (Sound.Exists()) Sound.Play();
    }

    public void StopFiring()
    {
        IsFiring = false;
        if (Shells.Exists()) Shells.Emitting = false;
        if (Flash.Exists()) Flash.SetActive(false);
        if (Sound.Exists()) Sound.Stop();
    }

    protected override void Update()
    {
        if (!IsFiring || !Flash.Exists()) return;
        // The flash blinks with the shots, a little under ten a second.
        _flicker += Time.DeltaTime;
        Flash.SetActive(_flicker % 0.11f < 0.05f);
    }
}
