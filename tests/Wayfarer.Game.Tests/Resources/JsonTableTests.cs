using System.Text;
using Quibra.Json;

namespace Wayfarer.Game.Tests.Resources;

public sealed class JsonTableTests : GameTest
{
    [Fact]
    public void CellsKeepTheirKindsAndOnlyGetIntConverts()
    {
        var row = Rows(
            "\uFEFF" + """[["id","a","b","c","d","e"], [5, 2.5, 3.5, "12", null, [1, 2.0, "三", true]]]""").Single();

        Assert.Equal([5, 2, 4, 12, 0, 0], new[] { "id", "a", "b", "c", "d", "absent" }.Select(row.GetInt));
        Assert.Equal([1L, 2.0, "三", true], row.GetList("e"));
        Assert.Throws<InvalidCastException>(() => row.Get<long>("d"));
        Assert.Null(row.Get<string>("id"));
        ExpectError("Cast Int64 to String : 5");
        Assert.Null(row.GetList("d"));
        ExpectError("d Can't convert to array.");
    }

    [Fact]
    public void TheLastRowOfAnIdWinsAndAShortRowFailsWhenItIsReached()
    {
        var table = JsonManager.Parse2Table("""[["text","id"], ["a",7], ["b",7]]""")!;
        Assert.Equal(("b", -1, 0), (table.GetRow(7)!["text"], table.IndexOf(8), table.GetId(2)));

        using var rows = Rows("""[["id","text"], [1,"a"], [2]]""").GetEnumerator();
        Assert.True(rows.MoveNext());
        ExpectError("表格第2行数据出错，标题数：2，列数：1");
        Assert.Throws<ArgumentOutOfRangeException>(() => rows.MoveNext());
    }

    [Fact]
    public void ATableWithoutAnIdColumnHasNoRows()
    {
        Assert.Empty(Rows("""[["ID"], [1]]"""));
        ExpectError("数据表中没有id列！！");
    }

    [Theory]
    [InlineData("", "得到null")]
    [InlineData("null", "得到null")]
    [InlineData("[]", "out of range")]
    [InlineData("[[1]]", "Unable to cast")]
    [InlineData("{}", "could not be converted")]
    public void ABadTextFailsAtTheFirstStep(string text, string reason)
    {
        var rows = Rows(text);
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => rows.Any()).Message);
        Assert.Null(JsonManager.Parse2Table(text));
        ExpectError(reason);
    }

    [Fact]
    public void WritesIndentedTextWithoutEscapingChinese() =>
        Assert.Equal("[\n  \"旅人\",\n  1\n]", JsonManager.Serialize(new object[] { "旅人", 1 }));

    private static IEnumerable<ConfigRow> Rows(string text) =>
        JsonManager.ParseConfigRows(Encoding.UTF8.GetBytes(text));
}
