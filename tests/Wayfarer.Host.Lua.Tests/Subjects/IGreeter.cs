/*
 * Declares the contract that Probe.Greet calls and that a Lua table can fulfil, with Name as a
 * value and Greet as a function taking self.
 */
namespace Wayfarer.Host.Lua.Tests.Subjects;

public interface IGreeter
{
    string Name { get; }

    string Greet(string whom);
}
