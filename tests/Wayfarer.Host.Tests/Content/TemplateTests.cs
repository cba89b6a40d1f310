/*
 * Checks how JSON templates become scene objects: resolving references, copying, extending one
 * another and reporting faults. The constructor registers a base template and a text asset; tests
 * then load, spawn or only parse JSON against them. Holder is the target of it all, with one field
 * for each kind of value the reader must handle. Tests of good input compare references by
 * identity, while tests of bad input compare the text of the message, which must name the place.
 */
namespace Wayfarer.Host.Tests;

public sealed class TemplateTests : HostTest
{
    /// <summary>
    /// The number is 2^53 + 1, which a double can't hold, so it survives only if it is read as an
    /// integer throughout. The path "./Arm" appears under fields of different types, which decide
    /// whether it yields a Transform or a SceneObject.
    /// </summary>
    private const string Base = """
        {
          "name": "Base",
          "components": {
            "Holder": {
              "secret": 9007199254740993, "tint": "#FF000080", "note": "Note.txt",
              "links": [{ "target": "./Arm", "weight": 2 }], "targets": [".", "./Arm"], "byName": { "arm": "./Arm" }
            }
          },
          "children": [{ "name": "Arm", "position": [1, 2], "layer": "Actor", "children": [{ "name": "Hand" }] }]
        }
        """;

    public TemplateTests()
    {
        Assets.Add("Base.prefab", Base);
        Assets.Add("Note.txt", "你好");
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesOnlyAssets()
    {
        // Instantiating a component copies its whole object and returns the matching component of
        // the copy.
        var first = Assets.Load<SceneObject>("Base.prefab").GetComponent<Holder>()!.Instantiate();
        var second = first.Instantiate();
        var arm = second.Transform.Find("Arm")!;

        Assert.Equal("Base(Clone)(Clone)", second.Name);
        Assert.Equal([second.Transform, arm], second.Targets);
        Assert.Same(arm, second.Links[0].Target);
        Assert.Same(arm.SceneObject, second.ByName["arm"]);
        // Copying must not redirect the references of the object it was made from.
        Assert.Same(first.Transform.Find("Arm"), first.Links[0].Target);
        Assert.Same(first.Note, second.Note);
        // The 7 comes from the field's initialiser, since the template doesn't mention it.
        Assert.Equal((9007199254740993, 7, "你好"), (second.Secret, second.Untouched, second.Note!.Text));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), second.Tint);
    }

    [Fact]
    public void ExtendingMergesFieldsAndChildrenAtAnyDepth()
    {
        // The child is merged by name: Arm takes the new scale but keeps its position, its layer
        // and its own child, while Tail matches nothing and is added. The link from the base must
        // point to this merged Arm.
        var built = Spawn("""
            { "children": [{
                "name": "Inner", "extends": "Base.prefab",
                "components": { "Holder": { "untouched": 1 } },
                "children": [{ "name": "Arm", "scale": [2, 3] }, { "name": "Tail" }]
            }] }
            """);

        var holder = built.GetComponentInChildren<Holder>()!;
        var arm = built.Transform.Find("Inner/Arm")!;
        Assert.Equal((1, 2), (holder.Untouched, holder.Links[0].Weight));
        Assert.Same(arm, holder.Links[0].Target);
        Assert.Equal((new Vector3(1, 2), new Vector3(2, 3, 1)), (arm.LocalPosition, arm.LocalScale));
        // Hand names no layer itself, so it has that of its parent.
        Assert.Equal(Layers.Of("Actor"), arm.Find("Hand")!.SceneObject.Layer);
        Assert.Equal(2, holder.Transform.ChildCount);
    }

    /// <summary>
    /// Two swapped letters or a different case count as a slip, at any depth. "Leg" is too far from
    /// "Arm", and "Arm2" is accepted as a name of its own although it is only one character longer.
    /// </summary>
    [Theory]
    [InlineData("Amr", "Arm")]
    [InlineData("arm", "Arm")]
    [InlineData("Inner/Arm/Hnad", "Hand")]
    [InlineData("Leg", null)]
    [InlineData("Arm2", null)]
    public void AChildOneEditFromAnInheritedOneIsAddedWithAWarning(string path, string? inherited)
    {
        var names = path.Split('/')[^1];
        var child = path.StartsWith("Inner/", StringComparison.Ordinal)
            ? $$"""{ "name": "Arm", "children": [{ "name": "{{names}}" }] }"""
            : $$"""{ "name": "{{names}}" }""";

        Spawn($$"""{ "children": [{ "name": "Inner", "extends": "Base.prefab", "children": [{{child}}] }] }""");

        var warnings = Lines.Where(line => line.Severity == Severity.Warning).Select(line => line.Text).ToList();
        if (inherited is null)
        {
            Assert.Empty(warnings);
            return;
        }

        // The message gives the path from the object that extends the base, so "Inner" isn't part
        // of it.
        var place = path.StartsWith("Inner/", StringComparison.Ordinal) ? "Arm/" + names : names;
        Assert.Equal(
            $"Test.prefab: {place}: this child is added beside the inherited \"{inherited}\"; " +
            "to change that one, give its name exactly",
            Assert.Single(warnings));
    }

    /// <summary>
    /// JSON given to Spawn or Template goes by the name Test.prefab, which is what makes the
    /// "extends" case a circle. Names close to a known one must bring a suggestion.
    /// </summary>
    [Theory]
    [InlineData("""{ "layer": "Nowhere" }""", "there is no layer")]
    [InlineData("""{ "Holder": {} }""", "belongs under \"components\"")]
    [InlineData("""{ "components": { "Holder": { "untouched": 1.5 } } }""", "Holder.Untouched: 1.5 is not a whole number")]
    [InlineData("""{ "components": { "Holder": { "targets": ["./Gone"] } } }""",
        "Targets[0]: \"./Gone\" does not exist")]
    [InlineData("""{ "extends": "Test.prefab" }""", "leads back to it")]
    [InlineData("""{ "layer": "Actr" }""", "there is no layer \"Actr\"; the nearest is 'Actor'")]
    [InlineData("""{ "components": { "Holdr": {} } }""", "there is no component \"Holdr\"; the nearest is 'Holder'")]
    [InlineData("""{ "components": { "SpriteRenderer": { "material": { "$type": "Materal" } } } }""",
        "\"$type\" must name a kind of Material; the nearest is 'Material'")]
    [InlineData("""{ "extend": "Base.prefab" }""", "extend: an object has no such property; the nearest is 'extends'")]
    [InlineData("""{ "components": { "Holder": { "untuched": 1 } } }""",
        "Holder has no field \"untuched\"; the nearest is 'Untouched'; it has: ")]
    [InlineData("""{ "components": { "Holder": { "day": "Tuseday" } } }""",
        "Holder.Day: \"Tuseday\" is not a DayOfWeek; the nearest is 'Tuesday'; it is one of Sunday, Monday")]
    [InlineData("""{ "components": { "RectTransform": { "Anchor": "TopLef" } } }""",
        "RectTransform.anchor: \"TopLef\" is not an AnchorPreset; the nearest is 'TopLeft'")]
    public void AFaultNamesItsPlace(string json, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => Assets.Template(json)).Message);

    [Fact]
    public void TextThatIsNotJsonIsAFaultAtItsLineWithoutTheReadersOwnNoteOfIt()
    {
        var error = Assert.Throws<ContentException>(() => Assets.Template("{\n  \"name\": \"A\",,\n}"));

        Assert.Equal(
            "Test.prefab: line 2: ',' is an invalid start of a property name. Expected a '\"'.",
            Assert.Single(error.Faults).ToString());
    }

    public sealed class Holder : Behaviour
    {
        public int Untouched = 7;
        public DayOfWeek? Day;
        public Color Tint;
        public Blob? Note;
        public List<Link> Links = [];
        public Transform[] Targets = [];
        public Dictionary<string, SceneObject> ByName = [];

        /// <summary>
        /// The setter is private, so the attribute is what marks this property as data to be read
        /// and copied; the public fields need none.
        /// </summary>
        [Stored]
        public long Secret { get; private set; }
    }

    [Stored]
    public sealed class Link
    {
        public Transform? Target;
        public int Weight;
    }
}
