using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A full-window screen in front of the game, as a phone puts a full-screen ad over an app. While one
/// is shown the hosts do not step the world at all: they advance and draw the screen instead, and the
/// frame loop resumes where it stopped once the screen closes. At most one is shown at a time.
/// </summary>
public abstract class ForegroundScreen
{
    static ForegroundScreen() => ProcessState.RegisterReset(static () => Shown = null);

    /// <summary>The screen in front of the game now, or none.</summary>
    public static ForegroundScreen? Shown { get; private set; }

    public bool IsShown => ReferenceEquals(Shown, this);

    /// <summary>Brings this screen to the front; refused (false) while another one is up.</summary>
    public bool Show()
    {
        if (Shown is not null && !IsShown) return false;
        Shown = this;
        OnShown();
        return true;
    }

    /// <summary>Takes this screen away; the hosts step the world again from their next frame.</summary>
    public void Close()
    {
        if (!IsShown) return;
        Shown = null;
        OnClosed();
    }

    /// <summary>Real seconds pass in front of the frozen game (a frame's delta, clamped like the world's).</summary>
    public abstract void Advance(float unscaledDelta);

    /// <summary>A click (press and release) of the primary pointer at a point of the reference canvas.</summary>
    public abstract void Click(Vector2 canvasPoint);

    /// <summary>A key went down.</summary>
    public virtual void KeyDown(Key key) { }

    /// <summary>The screen as draw commands in window pixels, painted over the last frame of the game.</summary>
    public abstract void Draw(List<UIDrawCommand> into);

    protected virtual void OnShown() { }

    protected virtual void OnClosed() { }
}
