namespace Quorvale.UI;

/// <summary>Keeps text from the server or from another player to a size that a layout can hold and a frame can shape.</summary>
public static class ForeignText
{
    public static string Line(string text, int longest = 60) => Cut(text, longest).ReplaceLineEndings(" ");

    public static string Block(string text, int longest, int mostLines) =>
        Cut(text, longest).Split('\n', mostLines + 1) is var lines
            && lines.Length > mostLines ? string.Join('\n', lines[..mostLines]) + "…" : Cut(text, longest);

    private static string Cut(string text, int longest) => text.Length > longest ? text[..longest] + "…" : text;
}
