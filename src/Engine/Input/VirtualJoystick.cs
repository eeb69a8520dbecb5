using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The on-screen touch stick. A touch or the mouse pressed on it drags the knob; W A S D and the arrow
/// keys push it too. <see cref="Horizontal"/> and <see cref="Vertical"/> (−1..1, exactly 0 at rest)
/// are set in the UI pointer phase and feed the named axes "Horizontal" and "Vertical" while the
/// joystick is enabled (the last one enabled wins).
/// <para>
/// Every frame (in its Update) it also moves the current player's character controller itself,
/// forward or back along the player's facing by <see cref="Vertical"/> × <see cref="MoveSpeed"/> ×
/// frame time; turning by <see cref="Horizontal"/> is left to the player's controller. The current
/// player is <see cref="Target"/> when that is set, otherwise the character controller on (or under)
/// the first active object tagged "Player", looked up again whenever the last one is gone or inactive.
/// </para>
/// </summary>
public sealed class VirtualJoystick : UIElement, IPointerHandler
{
    public const string PlayerTag = "Player";

    private Vector2 _drag;
    private CharacterController? _found;

    /// <summary>Units per second at full deflection; set in the scene. 0: the joystick moves nothing.</summary>
    public float MoveSpeed { get; set; } = 5f;

    /// <summary>The controller to drive; unset: the object tagged "Player".</summary>
    public CharacterController? Target { get; set; }

    public Color BaseColor { get; set; } = new(1f, 1f, 1f, 0.22f);
    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.7f);

    /// <summary>Held by a pointer right now.</summary>
    public bool IsDragged { get; private set; }

    public float Horizontal => Math.Clamp(_drag.X + World.Current.Input.KeyAxis(Key.A, Key.LeftArrow, Key.D, Key.RightArrow), -1f, 1f);
    public float Vertical => Math.Clamp(_drag.Y + World.Current.Input.KeyAxis(Key.S, Key.DownArrow, Key.W, Key.UpArrow), -1f, 1f);

    /// <summary>The controller the joystick would move this frame, if any.</summary>
    public CharacterController? CurrentTarget
    {
        get
        {
            if (Target.Exists()) return Target;
            if (_found.Exists() && _found.IsActiveAndEnabled && _found.CompareTag(PlayerTag)) return _found;
            _found = null;
            foreach (var player in GameObject.FindGameObjectsWithTag(PlayerTag))
            {
                var controller = player.GetComponentInChildren<CharacterController>();
                if (controller is not null && controller.IsActiveAndEnabled)
                {
                    _found = controller;
                    break;
                }
            }
            return _found;
        }
    }

    protected internal override void OnEnable()
    {
        World.Current.JoystickAxisOwner = this;
        var input = World.Current.Input;
        input.SetAxisSource("Horizontal", DragHorizontal);
        input.SetAxisSource("Vertical", DragVertical);
    }

    protected internal override void OnDisable()
    {
        _drag = Vector2.Zero;
        IsDragged = false;
        var world = World.Current;
        if (!ReferenceEquals(world.JoystickAxisOwner, this)) return;
        world.JoystickAxisOwner = null;
        var input = world.Input;
        input.SetAxisSource("Horizontal", null);
        input.SetAxisSource("Vertical", null);
    }

    protected internal override void Update()
    {
        var vertical = Vertical;
        if (vertical == 0f || MoveSpeed == 0f || Time.DeltaTime <= 0f) return;
        var controller = CurrentTarget;
        if (controller is null) return;
        var forward = controller.transform.Forward;
        forward.Y = 0f;
        forward = Mathf.SafeNormalize(forward);
        if (forward == Vector3.Zero) return;
        controller.Move(forward * (vertical * MoveSpeed * Time.DeltaTime));
    }

    // The keys already reach the named axes through the input state; the joystick adds only its drag.
    private float DragHorizontal() => _drag.X;
    private float DragVertical() => _drag.Y;

    bool IPointerHandler.AcceptsPointer => true;

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect)
    {
        IsDragged = true;
        Drag(pointer, canvasRect);
    }

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect) => Drag(pointer, canvasRect);

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect)
    {
        IsDragged = false;
        _drag = Vector2.Zero;
    }

    private void Drag(PointerEventData pointer, Rect canvasRect)
    {
        var radius = MathF.Min(canvasRect.Width, canvasRect.Height) / 2f;
        if (radius <= 0f) return;
        var offset = (pointer.Position - canvasRect.Center) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        // Screen y points down; pushing the knob up is forward.
        _drag = new Vector2(offset.X, -offset.Y);
    }

    internal override void Emit(List<UIDrawCommand> into, in UIDrawContext context)
    {
        var r = context.Screen;
        var size = MathF.Min(r.Width, r.Height);
        var center = r.Center;
        var pad = new Rect(center.X - size / 2f, center.Y - size / 2f, size, size);
        into.Add(new UIDrawCommand(UIDrawKind.Circle, pad, context.Fade(BaseColor), context.Clip));
        into.Add(new UIDrawCommand(UIDrawKind.Ring, pad, context.Fade(KnobColor.WithAlpha(KnobColor.A * 0.6f)), context.Clip, Thickness: MathF.Max(2f, size * 0.02f)));
        var knobSize = size * 0.42f;
        var travel = (size - knobSize) / 2f;
        var knobCenter = center + new Vector2(Horizontal, -Vertical) * travel;
        var knob = new Rect(knobCenter.X - knobSize / 2f, knobCenter.Y - knobSize / 2f, knobSize, knobSize);
        into.Add(new UIDrawCommand(UIDrawKind.Circle, knob, context.Fade(KnobColor), context.Clip));
    }
}
