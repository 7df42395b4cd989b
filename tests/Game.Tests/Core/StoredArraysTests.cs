/*
 * Checks how StoredArrays keeps integer arrays and booleans in Preferences, covering the stored
 * text, damaged input and defaults. Keys differ between tests and cases, so an earlier write does
 * not affect a later read.
 */
using Fandrel.Game;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Core;

public class StoredArraysTests
{
    [Theory]
    [InlineData(new[] { 5, -1 }, "AQUAAAD/////")]
    [InlineData(new int[0], "AQ==")]
    public void Integer_arrays_keep_their_fixed_layout(int[] values, string stored)
    {
        // The stored text is compared literally as well as read back, so a layout change that
        // would make existing saves unreadable fails even if reading and writing still agree.
        var key = "layout" + stored;
        StoredArrays.SetIntArray(key, values);
        Assert.Equal(stored, Preferences.GetString(key));
        Assert.Equal(values, StoredArrays.GetIntArray(key));
    }

    /// <summary>
    /// Unreadable text must give an empty array and not an exception, so a damaged save cannot stop
    /// the game.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AQUA")]
    [InlineData("AgUAAAA=")]
    [InlineData("")]
    public void Damaged_or_mistyped_arrays_read_as_empty(string stored)
    {
        var key = "damaged" + stored;
        Preferences.SetString(key, stored);
        Assert.Empty(StoredArrays.GetIntArray(key));
    }

    [Fact]
    public void The_default_applies_only_until_something_is_written()
    {
        // The default arguments 0 and 1 give a single element of 0. Once an empty array is
        // written, it counts as a stored value and the default no longer applies.
        Assert.Equal([0], StoredArrays.GetIntArray("unlocked.fresh", 0, 1));
        StoredArrays.SetIntArray("unlocked.fresh", []);
        Assert.Empty(StoredArrays.GetIntArray("unlocked.fresh", 0, 1));
    }

    [Fact]
    public void Booleans_are_true_only_for_one()
    {
        Assert.True(StoredArrays.GetBool("bool.fresh", true));
        Assert.False(StoredArrays.GetBool("bool.fresh", false));
        Preferences.SetInt("bool.two", 2);
        // A stored 2 reads as false even with a default of true, because the default is for a
        // missing key.
        Assert.False(StoredArrays.GetBool("bool.two", true));
        StoredArrays.SetBool("bool.set", true);
        Assert.True(StoredArrays.GetBool("bool.set", false));
    }
}
