using StbTrueTypeSharp;
using Xunit;

namespace Grayburg.Tests.view;

/// <summary>Every character the game can show has a glyph in the bundled faces (a missing one draws blank).</summary>
public class FontCoverageTests
{
    /// <summary>The texts of the screen definitions and of the content tables written in code.</summary>
    static SortedSet<int> GameCharacters(string root)
    {
        var chars = new SortedSet<int>();
        for (int c = 0x20; c < 0x7f; c++) chars.Add(c);
        var game = Path.Combine(root, "src", "Grayburg");
        foreach (var file in Directory.EnumerateFiles(game, "*.*", SearchOption.AllDirectories)
                     .Where(f => f.EndsWith(".cs") || f.EndsWith(".json"))
                     .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")))
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value > 0x7f) chars.Add(rune.Value);
        return chars;
    }

    [Fact]
    public void The_bundled_faces_cover_every_text_of_the_game()
    {
        var root = Repository.Root;
        var faces = Directory.GetFiles(Path.Combine(root, "src", "Grayburg.Desktop", "assets", "fonts"), "*.ttf");
        Assert.Equal(2, faces.Length); // regular and bold
        var wanted = GameCharacters(root);
        Assert.Contains((int)'灰', wanted);

        foreach (var face in faces)
        {
            var font = StbTrueType.CreateFont(File.ReadAllBytes(face), 0);
            Assert.NotNull(font);
            var missing = wanted.Where(c => StbTrueType.stbtt_FindGlyphIndex(font, c) == 0)
                .Select(c => char.ConvertFromUtf32(c)).ToList();
            Assert.True(missing.Count == 0, $"{Path.GetFileName(face)} lacks: {string.Concat(missing)}");
        }
    }
}
