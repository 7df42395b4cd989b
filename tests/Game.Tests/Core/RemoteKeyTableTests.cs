/*
 * Compares the documentation table of remote keys with the configuration file that ships, using
 * Row to pick the table lines out of the document.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Fandrel.Tests.Core;

/// <summary>The documented table of remote keys says what the shipped remote configuration serves.</summary>
public sealed partial class RemoteKeyTableTests
{
    [Fact]
    public void The_table_gives_every_shipped_key_with_the_value_it_ships_with()
    {
        // Tests run from a build output folder, so this climbs until it meets the solution file,
        // and ends at null if there is none.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Fandrel.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, "desktop", "remote-config.json")))!
            .AsObject().ToDictionary(pair => pair.Key, pair => pair.Value!.GetValue<string>());
        var table = File.ReadLines(Path.Combine(folder.FullName, "docs", "remote-keys.md"))
            .Select(line => Row().Match(line))
            .Where(match => match.Success)
            .ToDictionary(match => match.Groups["key"].Value, match => match.Groups["shipped"].Value.Trim().Trim('`'));

        Assert.Empty(shipped.Keys.Except(table.Keys));
        // A key that is documented but not shipped must have an empty value cell.
        Assert.All(table, row => Assert.Equal(shipped.GetValueOrDefault(row.Key, ""), row.Value));
    }

    /// <summary>
    /// Captures the first cell, which must be in backticks, and the fourth, skipping two between
    /// them. Headings and separators do not match, and a value cannot contain a pipe.
    /// </summary>
    [GeneratedRegex(@"^\| `(?<key>[^`]+)` \|[^|]*\|[^|]*\|(?<shipped>[^|]*)\|")]
    private static partial Regex Row();
}
