namespace StickArena.Engine;

/// <summary>What a clip or animator state does at its end: start over, or stop there.</summary>
public enum WrapMode
{
    Loop,
    Once,
}
