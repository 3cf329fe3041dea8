namespace Quorvale.Engine;

public static class PersianDigits
{
    private const string Joiners = "._-@,:/+";

    /// <summary>
    /// Writes digits in Persian form, except those of a Latin word such as <c>ali_77</c> or <c>1.5K</c>. A count such as
    /// <c>x50</c> is no word, and its digits turn Persian too.
    /// </summary>
    public static string Apply(string text)
    {
        var letters = text.ToCharArray();
        for (var (start, end) = (0, 0); start < text.Length; start = end = end + 1)
        {
            var isLatinWord = false;
            for (; end < text.Length && (char.IsAsciiLetterOrDigit(text[end]) || Joiners.Contains(text[end])); end++)
                isLatinWord |= char.IsAsciiLetter(text[end]) && !IsCountSign(text, start, end);

            for (var i = start; i < end && !isLatinWord; i++)
            {
                if (char.IsAsciiDigit(text[i])) letters[i] = (char)('۰' + text[i] - '0');
            }
        }

        return new string(letters);
    }

    private static bool IsCountSign(string text, int start, int at) =>
        at == start && text[at] == 'x' && at + 1 < text.Length && char.IsAsciiDigit(text[at + 1]);
}
