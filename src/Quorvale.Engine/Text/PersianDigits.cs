namespace Quorvale.Engine;

public static class PersianDigits
{
    private const string Joiners = "._-@,:/+";
    private const char ThousandsSeparator = '٬', DecimalSeparator = '٫';

    /// <summary>
    /// Writes digits in Persian form, except those of a Latin word such as <c>ali_77</c> or <c>1.5K</c>. A count such as
    /// <c>x50</c> is no word, and its digits turn Persian too. A comma or point between Persian digits becomes the Persian
    /// separator of thousands or decimals, though not the points of a version such as <c>1.0.2</c>, which is no decimal.
    /// </summary>
    public static string Apply(string text)
    {
        var letters = text.ToCharArray();
        for (var (start, end) = (0, 0); start < text.Length; start = end = end + 1)
        {
            var isLatinWord = false;
            for (; end < text.Length && (char.IsAsciiLetterOrDigit(text[end]) || Joiners.Contains(text[end])); end++)
                isLatinWord |= char.IsAsciiLetter(text[end]) && !IsCountSign(text, start, end);

            if (isLatinWord) continue;
            var isDecimal = text.AsSpan(start, end - start).Count('.') == 1;
            for (var i = start; i < end; i++)
            {
                if (char.IsAsciiDigit(text[i])) letters[i] = (char)('۰' + text[i] - '0');
                else if (i > start && i + 1 < end && char.IsAsciiDigit(text[i - 1]) && char.IsAsciiDigit(text[i + 1]))
                    letters[i] = text[i] switch { ',' => ThousandsSeparator, '.' when isDecimal => DecimalSeparator, _ => text[i] };
            }
        }

        return new string(letters);
    }

    private static bool IsCountSign(string text, int start, int at) =>
        at == start && text[at] == 'x' && at + 1 < text.Length && char.IsAsciiDigit(text[at + 1]);
}
