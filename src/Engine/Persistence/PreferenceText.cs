using System.Buffers.Binary;

namespace StickArena.Engine;

/// <summary>
/// SQLite keeps text as UTF-8, which has no room for a lone surrogate: such a string would come back
/// with U+FFFD in its place and two keys could meet in one row. Those strings are stored as their
/// UTF-16 code units in a blob instead; a blob never equals a text, so keys stay distinct.
/// </summary>
internal static class PreferenceText
{
    public static object ToDatabase(string text) => IsWellFormed(text) ? text : ToBlob(text);

    public static string? FromDatabase(object? value) => value switch
    {
        string s => s,
        byte[] blob when blob.Length % 2 == 0 => FromBlob(blob),
        _ => null,
    };

    public static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }

    private static byte[] ToBlob(string text)
    {
        var blob = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(blob.AsSpan(i * 2), text[i]);
        return blob;
    }

    private static string FromBlob(byte[] blob) =>
        string.Create(blob.Length / 2, blob, static (chars, b) =>
        {
            for (var i = 0; i < chars.Length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(i * 2));
        });
}
