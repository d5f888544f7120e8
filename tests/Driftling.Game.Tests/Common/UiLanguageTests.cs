/*
 * Checks that whatever integer is stored for the language, the result can index a table of two
 * texts.
 */
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Common;

/// <summary>Reading the chosen language from the store.</summary>
public sealed class UiLanguageTests
{
    /// <summary>
    /// A missing key and 0 give Russian; other numbers, negative or huge, give English. Null leaves
    /// the store empty, which is a different case from storing 0.
    /// </summary>
    [Theory]
    [InlineData(null, UiLanguage.Russian)]
    [InlineData(0, UiLanguage.Russian)]
    [InlineData(1, UiLanguage.English)]
    [InlineData(2, UiLanguage.English)]
    [InlineData(-1, UiLanguage.English)]
    [InlineData(int.MaxValue, UiLanguage.English)]
    public void Any_stored_value_reads_as_an_index_of_a_two_entry_table(int? stored, int expected)
    {
        var store = new KeyValueStore();
        if (stored is int value)
        {
            store.SetInt(StoredKeys.Localization, value);
        }
        string[] table = ["Играть", "Play"];

        Assert.Equal(expected, UiLanguage.Read(store));
        Assert.Equal(expected == UiLanguage.Russian ? "Играть" : "Play", table[UiLanguage.Read(store)]);
    }
}
