namespace FruitGame;

/// <summary>One row of the fruit table.</summary>
[Stored]
public struct Fruit
{
    /// <summary>Fruits of one order merge into the next, whose order is added to the score.</summary>
    public int intOrder;

    public float fltRadius;

    /// <summary>The percent chance of appearing on the spawn line.</summary>
    public int intChance;

    public Sprite? sprite;
}
