namespace Grayburg.Desktop;

/// <summary>
/// Breaks a text into lines that fit a width. Chinese breaks between any two characters; a run of
/// Latin letters or digits stays whole when it can; closing punctuation never starts a line (the
/// character before it comes down with it) and opening punctuation never ends one; a '\n' always
/// breaks. Widths come from the caller, so this is plain logic.
/// </summary>
public static class TextWrap
{
    const string NoLineStart = "，。！？、；：”）》」』】’,.!?;:)]}%";
    const string NoLineEnd = "“（《「『【‘([{";

    /// <summary>
    /// Fills <paramref name="lines"/> with (start, length) ranges of <paramref name="text"/>.
    /// <paramref name="width"/>(start, length) is the drawn width of that range.
    /// </summary>
    public static void Lines(string text, float maxWidth, Func<int, int, float> width, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        int n = text.Length, start = 0;
        while (start <= n)
        {
            var hard = text.IndexOf('\n', start);
            if (hard < 0) hard = n;
            int end = start;
            while (end < hard)
            {
                var next = end + (char.IsHighSurrogate(text[end]) && end + 1 < hard ? 2 : 1);
                if (end > start && width(start, next - start) > maxWidth) break;
                end = next;
            }
            if (end >= hard)
            {
                var len = hard - start;
                if (len > 0 && text[hard - 1] == '\r') len--;
                lines.Add((start, len));
                start = hard + 1;
                if (hard == n) break;
                continue;
            }
            var brk = Break(text, start, end);
            var lineLength = brk - start;
            while (lineLength > 1 && text[start + lineLength - 1] == ' ') lineLength--;
            lines.Add((start, lineLength));
            start = brk;
            while (start < hard && text[start] == ' ') start++;
            if (start >= n) break;
        }
    }

    /// <summary>Where to break a line running from <paramref name="start"/> when text[end] does not fit.</summary>
    static int Break(string text, int start, int end)
    {
        var b = end;
        int before;
        do
        {
            before = b;
            // A Latin word or a number moves down whole, unless it is the whole line.
            if (IsWordChar(text[b]) && IsWordChar(text[b - 1]))
            {
                var w = b - 1;
                while (w > start && IsWordChar(text[w - 1])) w--;
                if (w > start) b = w;
            }
            // Closing punctuation may not start the next line: the character before comes down with it.
            if (b - 1 > start && CannotStartLine(text, b)) b--;
            // Opening punctuation may not end this one.
            if (b - 1 > start && NoLineEnd.Contains(text[b - 1])) b--;
        } while (b != before);
        if (char.IsLowSurrogate(text[b]) && b - 1 > start) b--;
        return b;
    }

    /// <summary>Closing punctuation; a straight quote closes when it follows a non-space.</summary>
    static bool CannotStartLine(string text, int i) =>
        NoLineStart.Contains(text[i]) || (text[i] is '"' or '\'' && i > 0 && !char.IsWhiteSpace(text[i - 1]));

    static bool IsWordChar(char c) => c < 128 && (char.IsLetterOrDigit(c) || c == '_' || c == '\'' || c == '-');
}
