/*
 * Turns an engine colour into Raylib's byte colour, passing red, green, blue and alpha separately
 * through Texture.ToByte.
 */
using EngineColor = StickArena.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace StickArena.Desktop;

internal static class ColorConversion
{
    public static RaylibColor ToRaylib(this EngineColor c) =>
        new(Engine.Texture.ToByte(c.R), Engine.Texture.ToByte(c.G), Engine.Texture.ToByte(c.B), Engine.Texture.ToByte(c.A));
}
