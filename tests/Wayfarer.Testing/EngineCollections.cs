using Xunit.Abstractions;
using Xunit.Sdk;

namespace Wayfarer.Testing;

/// <summary>
/// Puts every test class that makes an engine into one collection, whose tests take turns, because a process has one
/// engine at a time. Every other class is a collection of its own and runs beside them, so it must log no error and
/// change no static that they read: a test with an engine hears every logged line, and resets the client's statics.
/// </summary>
public sealed class EngineCollections(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink)
    : IXunitTestCollectionFactory
{
    /// <summary>The collection of a class that makes engines without being a <see cref="HostTest"/>.</summary>
    public const string Name = "Tests with an engine";

    private static readonly ITypeInfo EngineBound = Reflector.Wrap(typeof(Marker));

    private readonly CollectionPerClassTestCollectionFactory _perClass = new(testAssembly, diagnosticMessageSink);

    public string DisplayName => "one collection for the tests with an engine, one per class for the rest";

    public ITestCollection Get(ITypeInfo testClass) =>
        _perClass.Get(typeof(HostTest).IsAssignableFrom(testClass.ToRuntimeType()) ? EngineBound : testClass);

    [Collection(Name)]
    private sealed class Marker;
}
