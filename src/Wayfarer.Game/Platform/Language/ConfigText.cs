namespace Wayfarer.Platform;

/// <summary>Fills its object's text from the string tables when it starts.</summary>
public sealed class ConfigText : Behaviour
{
    /// <summary>The config type: which string table.</summary>
    public int select_option_index;

    /// <summary>The row; 0 leaves the text as it is.</summary>
    public int ID;

    protected override void OnStart()
    {
        if (ID <= 0)
            return;

        var text = LanguageService.Instance.GetLanguageText(select_option_index, ID);
        GetComponent<Label>()?.Text = text;
        GetComponent<WorldText>()?.Text = text;
    }
}
