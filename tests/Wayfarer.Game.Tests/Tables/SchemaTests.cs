/*
 * Holds the Lua schema and the C# row classes to each other. Reflection finds the row classes,
 * TableName turns each into its table's name, and Sample and ToLua make a row that is written to
 * Lua and read back. The other tests go through schema.define and check its defaults, its
 * complaints and what it leaves to the client.
 */
using System.Reflection;
using System.Text.Json;
using Wayfarer.Host.Lua;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Tables;

public sealed class SchemaTests : TableTest
{
    /// <summary>
    /// A new row class joins these tests by itself, but the count of tables below must then be
    /// raised by hand.
    /// </summary>
    private static readonly Type[] RowClasses = [.. typeof(CfgRowBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(CfgRowBase)) && !type.IsAbstract)];

    [Fact]
    public void The_sample_schema_lists_exactly_the_integer_columns_of_every_row_class()
    {
        // Integer columns are the primitive properties; texts and arrays are not primitive. The id
        // is left out because the schema does not list it.
        var expected = RowClasses.ToDictionary(TableName, row => row.GetProperties()
            .Where(column => column.Name != "id" && column.PropertyType.IsPrimitive)
            .Select(column => column.Name).Order().ToArray());

        var listed = Evaluate("schema.integers").Pairs<string, string[]>()
            .ToDictionary(table => table.Key, table => table.Value.Order().ToArray());

        // Without a fixed count, a search that found no classes could still match an empty schema.
        Assert.Equal(44, expected.Count);
        Assert.Equal(expected, listed);
    }

    [Fact]
    public void Every_table_reads_every_column_under_its_own_name_by_id_and_whole()
    {
        foreach (var rowClass in RowClasses)
        {
            // This is evaluated anew on each pass, which is harmless because Sample depends only
            // on the column and its place.
            var columns = rowClass.GetProperties().Select((column, place) => (column, value: Sample(column, place)));
            var fields = columns.Select(each => $"{each.column.Name} = {ToLua(each.value)}");
            Run($"tables.{TableName(rowClass)} = {{ {{ {string.Join(", ", fields)} }} }}");

            // Cutting the suffix turns CfgTbTowerRow into CfgTbTower, so the two classes must keep
            // their names in step.
            var tableClass = rowClass.Assembly.GetType(rowClass.FullName![..^"Row".Length])!;
            dynamic table = Activator.CreateInstance(tableClass)!;
            // The single read comes first, while the new table's cache is empty, so that both ways
            // of loading are tried.
            object[] rows = [table.GetRowData(1), table.GetAllRowData()[1]];
            Assert.All(rows, row => Assert.All(columns, each => Assert.Equal(each.value, each.column.GetValue(row))));
        }
    }

    [Fact]
    public void A_defined_row_takes_its_own_value_then_the_default_then_zero()
    {
        // Row 1 takes hp from the defaults, and row 2 keeps its own, where the quotient must read
        // as the whole number 60. No one gives refresh_time, so it becomes 0.
        Run("""
            tables.tb_resource = schema.define("tb_resource", {
                defaults = { hp = 30, model = "tree" },
                { id = 1 },
                { id = 2, hp = 120 / 2 },
            }).rows
            """);

        var rows = CfgTbResource.instance.GetAllRowData().Values;

        Assert.Equal([(30, "tree", 0), (60, "tree", 0)], rows.Select(row => (row.hp, row.model, row.refresh_time)));
    }

    /// <summary>
    /// Entries are named by their position, counted from 1, since the id itself may be missing or
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData("'tb_nothing', {}", "no table named tb_nothing")]
    [InlineData("'tb_map', { { id = 1 }, { id = 1 } }", "tb_map: entry 2 has the id 1 of entry 1: give each row an id")]
    [InlineData("'tb_map', { { id = 1 }, { name = 'x' } }", "tb_map: entry 2 needs a whole number as its id, not nil")]
    [InlineData("'tb_map', { { id = 1.5 } }", "tb_map: entry 1 needs a whole number as its id, not 1.5")]
    public void A_mistake_in_a_definition_is_named(string arguments, string message) =>
        Assert.Contains(message, Assert.Throws<LuaException>(() => Run($"schema.define({arguments})")).Message);

    // It stays, so that the packer can name it beside every other fault of the table.
    [Fact]
    public void A_fraction_in_a_whole_number_column_is_left_for_the_client_to_refuse()
    {
        Define("tb_map", "{ id = 4, time = 1.5 }");

        var error = Assert.Throws<InvalidDataException>(() => CfgTbMap.instance.GetRowData(4));

        Assert.Equal("Table tb_map, row 4: column \"time\" holds 1.5, which is not a whole number.", error.Message);
    }

    /// <summary>
    /// For example, CfgTbSceneEffectRow loses both ends and becomes tb_scene_effect.
    /// </summary>
    private static string TableName(Type rowClass) =>
        JsonNamingPolicy.SnakeCaseLower.ConvertName(rowClass.Name["Cfg".Length..^"Row".Length]);

    /// <summary>
    /// The place makes values of the same type differ, so a column read under another's name is
    /// noticed. The id comes first because it is an Int32 too, and must be 1 for the lookup. Longs
    /// near the maximum would lose digits in a double.
    /// </summary>
    private static object Sample(PropertyInfo column, int place) => column.PropertyType.Name switch
    {
        _ when column.Name == "id" => 1,
        nameof(Int32) => 100 + place,
        nameof(Int64) => long.MaxValue - place,
        nameof(String) => $"文 {place}",
        "Int32[]" => new[] { place, -1 },
        _ => new[] { $"{place}", "b" },
    };

    /// <summary>
    /// JSON arrays become Lua tables by swapping brackets, which works only while no sample text
    /// contains one. The serializer's escape for the Chinese character is not valid Lua, so the
    /// character is put back.
    /// </summary>
    private static string ToLua(object value) => JsonSerializer.Serialize(value)
        .Replace(@"\u6587", "文").Replace('[', '{').Replace(']', '}');
}
