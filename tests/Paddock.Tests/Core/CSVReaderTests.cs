/*
 * Pins down how CSVReader turns comma-separated text into typed values, using literals as input.
 * ReadCsvWithHeader gives a dictionary per data line, keyed by the header names after the first,
 * while ReadCsvNoHeader gives the cells of a line in order. Both show the typing that ConvertCell
 * is tested for: integer if possible, then float, then text.
 */
using System.Globalization;
using Paddock.Game.Core.Tables;

namespace Paddock.Tests.Core;

public class CSVReaderTests
{
    [Fact]
    public void The_first_column_marks_the_row_and_is_not_stored()
    {
        var rows = CSVReader.ReadCsvWithHeader("id,key,name\n1,normal_sheep_1,Lamb\n2,normal_pig_1,Piglet\n");

        Assert.Equal(2, rows.Count);
        Assert.Equal(new[] { "key", "name" }, rows[0].Keys.OrderBy(k => k));
        Assert.Equal("normal_pig_1", rows[1]["key"]);
        Assert.Equal("Piglet", rows[1]["name"]);
    }

    /// <summary>
    /// No data is an empty result and not an error, whether the text is empty, ends at the header
    /// or has blank lines after it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("id,key,name")]
    [InlineData("id,key,name\n")]
    [InlineData("id,key,name\n\n\r\n")]
    public void A_text_with_no_data_line_gives_no_rows(string text) =>
        Assert.Empty(CSVReader.ReadCsvWithHeader(text));

    [Fact]
    public void A_line_with_an_empty_first_cell_is_skipped_even_with_data()
    {
        var rows = CSVReader.ReadCsvWithHeader("id,key\n,skipped\n2,kept");

        Assert.Equal("kept", Assert.Single(rows)["key"]);
    }

    [Fact]
    public void Short_lines_give_fewer_columns_and_extra_cells_are_ignored()
    {
        // A missing cell leaves its key out of the row, so a reader of column b must expect it to
        // be absent. The five cells of the second line fill a and b, and the last two drop.
        var rows = CSVReader.ReadCsvWithHeader("id,a,b\n1,x\n2,y,z,extra,more");

        Assert.Equal(new[] { "a" }, rows[0].Keys);
        Assert.Equal(new[] { "a", "b" }, rows[1].Keys.OrderBy(k => k));
        Assert.Equal("z", rows[1]["b"]);
    }

    [Fact]
    public void A_quoted_cell_with_a_comma_stays_one_cell_without_its_quotes_or_backslashes()
    {
        var rows = CSVReader.ReadCsvWithHeader("id,text,path\n1,\"Hello, ranch\",a\\b\\c");

        Assert.Equal("Hello, ranch", rows[0]["text"]);
        Assert.Equal("abc", rows[0]["path"]);
    }

    /// <summary>
    /// 26000000000 is above the largest int, 2147483647, so it falls through to float.
    /// </summary>
    [Theory]
    [InlineData("10", 10)]
    [InlineData("-3", -3)]
    [InlineData("0.5", 0.5f)]
    [InlineData("26000000000", 26000000000f)]
    [InlineData("1e3", 1000f)]
    [InlineData("sheep", "sheep")]
    [InlineData("", "")]
    public void Cells_become_integers_then_floats_then_texts(string cell, object expected)
    {
        object value = CSVReader.ConvertCell(cell);

        // Comparing types as well keeps 10 an int and 0.5 a float.
        Assert.Equal(expected.GetType(), value.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Numbers_are_read_the_same_under_a_culture_with_a_decimal_comma()
    {
        var previous = CultureInfo.CurrentCulture;
        // The finally block restores the culture even when an assertion fails, so later tests do
        // not run under the German one.
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(0.5f, CSVReader.ConvertCell("0.5"));
            Assert.Equal(1.5f, CSVReader.ReadCsvWithHeader("id,v\n1,\"1.5\"")[0]["v"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The two-character breaks must not leave an extra row between a and b.
    /// </summary>
    [Theory]
    [InlineData("id,v\r\n1,a\r\n2,b\r\n")]
    [InlineData("id,v\n\r1,a\n\r2,b")]
    [InlineData("id,v\r1,a\r2,b\r")]
    public void Every_line_break_form_splits_lines(string text)
    {
        var rows = CSVReader.ReadCsvWithHeader(text);

        Assert.Equal(new object[] { "a", "b" }, rows.Select(r => r["v"]));
    }

    [Fact]
    public void Without_a_header_a_single_line_gives_nothing_but_a_final_line_break_gives_a_row()
    {
        // The same line gives a row once a line break follows it.
        Assert.Empty(CSVReader.ReadCsvNoHeader("3,2_o,-1"));

        var row = Assert.Single(CSVReader.ReadCsvNoHeader("3,2_o,-1\n"));
        Assert.Equal(new object[] { 3, "2_o", -1 }, row);
    }

    [Fact]
    public void Without_a_header_every_line_keeps_all_its_cells_and_blank_lines_drop()
    {
        // The blank line and the line with an empty first cell drop; the quoted 3 still becomes an
        // integer.
        var rows = CSVReader.ReadCsvNoHeader("1,2\n\n,9\n\"3\",x\n");

        Assert.Equal(2, rows.Count);
        Assert.Equal(new object[] { 1, 2 }, rows[0]);
        Assert.Equal(new object[] { 3, "x" }, rows[1]);
    }
}
