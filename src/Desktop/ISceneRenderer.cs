using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>Draws the sky and every active camera's view of the world's renderers, between BeginDrawing and the UI.</summary>
internal interface ISceneRenderer : IDisposable
{
    void Draw(RenderingSystem rendering, int width, int height);
}
