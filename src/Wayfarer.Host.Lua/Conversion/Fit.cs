namespace Wayfarer.Host.Lua;

/// <summary>How well a script value suits a host type; the overload with the highest sum is called.</summary>
internal enum Fit
{
    None,

    /// <summary>It converts, but something is lost or reinterpreted: 1.5 as an integer, a table as a flag.</summary>
    Coerced,

    /// <summary>It converts to a new value with the same meaning: 1 as a float, a table as a list.</summary>
    Converted,

    Close,
    Exact,
}
