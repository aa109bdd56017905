namespace Grayburg.Tests.content;

/// <summary>What a place's list shows after its first <c>skip</c> rows: each row's texts at these paths, joined by " | ".</summary>
static class Listed
{
    public static string[] Rows(GameHarness h, string list, int skip, params string[] paths) =>
        h.Node(list).Children.Skip(skip).Where(r => !r.IsDestroyed)
            .Select(r => string.Join(" | ", paths.Select(p => r.Find(p).GetText()))).ToArray();

    public static string Row(params object?[] texts) => string.Join(" | ", texts);
}
