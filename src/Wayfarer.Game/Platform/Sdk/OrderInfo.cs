/*
 * Turns a Lua purchase table, whose price is in cents, into an order in whole currency units.
 * Missing texts stay null, and fields that From does not set keep their defaults, such as a count
 * of 1.
 */
namespace Orvel.SDK;

/// <summary>A purchase, as the platforms want it described.</summary>
public sealed record OrderInfo
{
    private const int CentsPerUnit = 100;

    public string? goodsID { get; init; }
    public string? goodsName { get; init; }
    public string? goodsDesc { get; init; }
    public string quantifier { get; init; } = "个";
    public string? cpOrderID { get; init; }
    public string callbackUrl { get; init; } = "";
    public string? extrasParams { get; init; }

    /// <summary>In whole units of the currency: the cents are cut off.</summary>
    public long price { get; init; }

    public long amount { get; init; }
    public int count { get; init; } = 1;

    internal static long CentsOf(LuaTable payData) => payData.Get<long?>("price") ?? 0;

    /// <summary>
    /// A price of 1999 gives 19 as both price and amount, and 99 gives 0, as does a missing price.
    /// </summary>
    internal static OrderInfo From(LuaTable payData) => new()
    {
        goodsID = payData.Get<string>("productid"),
        goodsName = payData.Get<string>("productname"),
        goodsDesc = payData.Get<string>("productname"),
        cpOrderID = payData.Get<string>("orderid"),
        extrasParams = payData.Get<string>("orderext"),
        price = CentsOf(payData) / CentsPerUnit,
        amount = CentsOf(payData) / CentsPerUnit,
    };
}
