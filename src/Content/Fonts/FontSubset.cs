namespace StickArena.Content.Fonts;

/// <summary>
/// The game's font: a subset of Noto Sans CJK SC (SIL OFL 1.1, see OFL.txt) with printable ASCII and
/// the CJK characters the HUD shows. make-subset.sh beside this file remakes it; a new character goes
/// into both that script and <see cref="CjkCharacters"/>.
/// </summary>
public static class FontSubset
{
    public const string CjkCharacters = "红蓝关";

    private const string ResourceName = "StickArena.Content.Fonts.StickArenaSubset.otf";

    /// <summary>Every codepoint the subset holds: 32 to 126, then the CJK characters.</summary>
    public static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++) codepoints.Add(c);
        foreach (var rune in CjkCharacters.EnumerateRunes()) codepoints.Add(rune.Value);
        return [.. codepoints];
    }

    /// <summary>The .otf file's bytes, embedded in this assembly.</summary>
    public static byte[] LoadOtf()
    {
        using var stream = typeof(FontSubset).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The font resource '{ResourceName}' is missing from the content assembly.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
