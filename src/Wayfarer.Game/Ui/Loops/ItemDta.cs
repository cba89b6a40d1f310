namespace Wayfarer.Ui;

/// <summary>One record of the dynamic grid loop's demonstration.</summary>
public class ItemDta
{
    public int value;
}
