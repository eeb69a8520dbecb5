namespace StickArena.Engine;

/// <summary>
/// Something drawn (a renderer, an image) whose colour and visibility an <see cref="Animator"/> state can drive.
/// The animator calls these on every such component of its object and its children while a state that has a colour
/// or visibility track plays.
/// </summary>
public interface IAnimatedVisual
{
    void SetAnimatedColor(Color color);

    void SetAnimatedVisible(bool visible);
}
