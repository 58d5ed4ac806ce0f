/*
 * Checks TableDump.Run, which reads one asset from a given file and prints it as JSON. Records go
 * to the first writer and errors to the second, and the exit code is 0 on success and 1 on
 * failure. The tests reach it through one helper that collects all three.
 */
using System.Text.Json;

namespace Tavimo.Tests;

public class TableDumpTests
{
    /// <summary>
    /// String writers take the place of the console so that output and errors can be compared
    /// apart.
    /// </summary>
    private static (int Code, string Out, string Err) Dump(string asset, string file)
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        int code = TableDump.Run(asset, file, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void A_table_prints_as_records_with_the_field_names()
    {
        var (code, output, error) = Dump("RewardConfig", Path.Combine(Tables.AuthoredDir, "RewardConfig"));
        Assert.Equal((0, ""), (code, error));
        var first = JsonDocument.Parse(output).RootElement[0];
        Assert.Equal(1, first.GetProperty("id").GetInt32());
        Assert.Equal(9, first.GetProperty("Reward").GetArrayLength());
    }

    [Fact]
    public void Text_ids_resolve_through_the_Language_beside_the_file()
    {
        // Only the path of the Furniture file is passed, so the name 地毯 has to come from a
        // Language file in the same folder.
        var (code, output, _) = Dump("Furniture", Path.Combine(Tables.AuthoredDir, "Furniture"));
        Assert.Equal(0, code);
        Assert.Equal("地毯", JsonDocument.Parse(output).RootElement[0].GetProperty("ShowName").GetString());
    }

    [Theory]
    [InlineData("VandrelPayChannel", "a1471,a1483")]
    [InlineData("H5GameUrl", "https://h5game.example.invalid/")]
    public void A_whole_text_asset_prints_as_one_string(string asset, string text)
    {
        var (code, output, _) = Dump(asset, Path.Combine(Tables.AuthoredDir, asset));
        Assert.Equal(0, code);
        // The text is printed as a JSON string, so it is parsed back before comparing.
        Assert.Equal(text, JsonSerializer.Deserialize<string>(output));
    }

    [Fact]
    public void A_bad_table_prints_its_error_and_fails()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "1\t100_0\n2\tx\n");
            var (code, output, error) = Dump("RewardConfig", file);
            Assert.Equal((1, ""), (code, output));
            Assert.Contains("table RewardConfig, line 2, column 1", error);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The first case has an unknown asset name, the second a known one with no such file.
    /// </summary>
    [Theory]
    [InlineData("NoSuchTable", "Room")]
    [InlineData("Room", "no-such-file")]
    public void An_unknown_asset_or_file_fails(string asset, string file)
    {
        var (code, _, error) = Dump(asset, Path.Combine(Tables.AuthoredDir, file));
        Assert.Equal(1, code);
        Assert.NotEqual("", error);
    }
}
