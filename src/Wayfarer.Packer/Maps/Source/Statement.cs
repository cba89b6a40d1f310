using System.Text.RegularExpressions;

namespace Wayfarer.Packer.Maps;

/// <summary>A line of a map's text: a keyword, then values, flags and name=value options, each taken once.</summary>
internal sealed partial class Statement
{
    private readonly List<Word> _untaken;

    private Statement(List<Word> words) => (Keyword, _untaken) = (words[0], words[1..]);

    public Word Keyword { get; }

    /// <returns>Null for a line that is blank or only a comment.</returns>
    public static Statement? Parse(Word line)
    {
        var words = WordPattern().Matches(line.Text)
            .TakeWhile(match => !match.Value.StartsWith("//", StringComparison.Ordinal))
            .Select(match => line.Slice(match.Index, match.Length))
            .ToList();
        return words.Count == 0 ? null : new Statement(words);
    }

    public Word Next(string meaning) => Take(_ => true) ?? throw Keyword.Error($"{Keyword.Text} needs {meaning}");

    public bool Flag(string name) => Take(word => word.Text == name) is not null;

    public Word? Option(string name)
    {
        var prefix = name + "=";
        var option = Take(word => word.Text.StartsWith(prefix, StringComparison.Ordinal));
        return option?.Slice(prefix.Length, option.Text.Length - prefix.Length);
    }

    public Word Required(string name) => Option(name) ?? throw Keyword.Error($"{Keyword.Text} needs {name}=");

    /// <summary>Refuses a word that nothing took, which is usually a misspelt option.</summary>
    public void End()
    {
        if (_untaken is [var extra, ..])
            throw extra.Error($"{Keyword.Text} does not take \"{extra.Text}\"");
    }

    [GeneratedRegex(@"\S+")]
    private static partial Regex WordPattern();

    private Word? Take(Predicate<Word> matches)
    {
        var word = _untaken.Find(matches);
        if (word is not null)
            _untaken.Remove(word);
        return word;
    }
}
