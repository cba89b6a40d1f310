/*
 * Gives table conversion a record that nests itself, with a preset Note to show that an absent key
 * leaves a field alone.
 */
namespace Wayfarer.Host.Lua.Tests.Subjects;

public class Order
{
    public long Id;
    public string Note = "none";
    public Vector2 Place;
    public List<Order>? Parts;
}
