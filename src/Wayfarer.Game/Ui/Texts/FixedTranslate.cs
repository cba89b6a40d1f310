namespace Wayfarer.Ui;

/// <summary>Replaces the text on its object by the scripts' translation, once, unless it is switched off.</summary>
public class FixedTranslate : Behaviour
{
    public bool disableDynamicReset = true;

    protected override void OnStart()
    {
        if (disableDynamicReset)
            return;
        if (GetComponent<Label>() is { } label)
            label.Text = Lua4CS.GetTranslate(label.Text);
        else if (GetComponent<WorldText>() is { } sign)
            sign.Text = Lua4CS.GetTranslate(sign.Text) ?? "";
    }
}
