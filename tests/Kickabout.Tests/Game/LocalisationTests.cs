/*
 * Tests the translation table from raw CSV to looked-up text, and the way a device locale becomes
 * a game language. CSVReader splits the table into rows, Texts checks them and answers by language
 * and code, and SystemLanguage turns a locale into an English language name that
 * Texts.GetSystemLanguage maps to a code. Most cases use the small table below; the last test
 * loads the shipped one.
 */
using Kickabout.Game.Content;
using Kickabout.Game.Core.Localisation;

namespace Kickabout.Tests.Game;

public class LocalisationTests
{
    /// <summary>
    /// Mixes the awkward cases on purpose: four kinds of line ending, commas inside quotes,
    /// backslashes, a row without a code, a blank line, empty cells and doubled quotes.
    /// </summary>
    private const string Table = "Code,EN,ES\n" +
        "hello,Hello,Hola\r\n" +
        "quoted,\"Yes, really\",\"Sí, de verdad\"\n\r" +
        "slash,a\\b,c\\\\d\r" +
        ",skipped,skipped\n" +
        "\n" +
        "empty,,\n" +
        "number,10,1.5\n" +
        "doubled,\"say \"\"hi\"\"\",x";

    /// <summary>
    /// Backslashes are dropped, so a\b reads as "ab". Quotes are stripped only from the ends of a
    /// cell, so the inner pair in the "doubled" row stays doubled. A missing code and an empty cell
    /// each give their own marker text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.EN, "hello", "Hello")]
    [InlineData(LanguageCode.ES, "quoted", "Sí, de verdad")]
    [InlineData(LanguageCode.EN, "quoted", "Yes, really")]
    [InlineData(LanguageCode.EN, "slash", "ab")]
    [InlineData(LanguageCode.ES, "slash", "cd")]
    [InlineData(LanguageCode.EN, "missing", "missing Key Not Found")]
    [InlineData(LanguageCode.ES, "empty", "NoTextFound")]
    [InlineData(LanguageCode.EN, "number", "10")]
    [InlineData(LanguageCode.ES, "number", "1.5")]
    [InlineData(LanguageCode.EN, "doubled", "say \"\"hi")]
    public void TextsAreLookedUpByLanguageAndCode(LanguageCode language, string code, string expected) =>
        Assert.Equal(expected, new Texts(Table).GetText(language, code));

    [Fact]
    public void TheReaderTurnsNumbersIntoNumbersAndSkipsLinesWithoutACode()
    {
        var entries = CSVReader.Read(Table);
        Assert.Equal(["hello", "quoted", "slash", "empty", "number", "doubled"], entries.Select(e => e["Code"]));
        // Entry 4 is the "number" row, since skipped lines take no index. Whole numbers become int
        // and decimals float; Texts turns them back into strings.
        Assert.Equal(10, entries[4]["EN"]);
        Assert.Equal(1.5f, entries[4]["ES"]);
        // A header alone is merely empty to the reader; it is Texts that rejects it, as the broken
        // tables below show.
        Assert.Empty(CSVReader.Read("Code,EN"));
    }

    [Fact]
    public void AskingForALanguageTheTableHasNoColumnForIsAnError()
    {
        // The table loads without trouble; the error comes only when the absent language is asked
        // for.
        var e = Assert.Throws<ArgumentException>(() => new Texts(Table).GetText(LanguageCode.RU, "hello"));
        Assert.Contains("RU", e.Message);
    }

    [Theory]
    [InlineData("Key,EN\nhello,Hello", "first header cell must be \"Code\"")]
    [InlineData("Code,EN,XX\nhello,Hello,Hi", "\"XX\" is not a language code")]
    [InlineData("Code,EN,ES\nhello,Hello", "does not have a cell for every language")]
    [InlineData("Code,EN\nhello,Hello\nhello,Again", "appears twice")]
    [InlineData("Code,EN", "no entries")]
    public void ABrokenTableStopsTheLoaderWithAClearError(string table, string message)
    {
        var e = Assert.Throws<FormatException>(() => new Texts(table));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// The region in brackets does not matter, but case does: "spanish" falls back to English. So
    /// do German and Russian, although the game has codes for both.
    /// </summary>
    [Theory]
    [InlineData("Spanish (Spain)", LanguageCode.ES)]
    [InlineData("Spanish (Mexico)", LanguageCode.ES)]
    [InlineData("French", LanguageCode.FR)]
    [InlineData("Portuguese (Brazil)", LanguageCode.PT)]
    [InlineData("Italian", LanguageCode.IT)]
    [InlineData("German (Germany)", LanguageCode.EN)]
    [InlineData("Russian", LanguageCode.EN)]
    [InlineData("Indonesian", LanguageCode.EN)]
    [InlineData("Catalan", LanguageCode.EN)]
    [InlineData("spanish", LanguageCode.EN)]
    public void OnlyFourDeviceLanguagesAreRecognised(string englishName, LanguageCode expected) =>
        Assert.Equal(expected, Texts.GetSystemLanguage(englishName));

    /// <summary>
    /// The encoding or modifier after the dot or @ is ignored. "C", "POSIX" and an empty locale
    /// name no language and give null.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", "Spanish (Spain)")]
    [InlineData("pt_BR.UTF-8", "Portuguese (Brazil)")]
    [InlineData("ca_ES@valencia", "Catalan (Spain)")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void TheSystemLanguageComesFromTheLocale(string locale, string? englishName) =>
        Assert.Equal(englishName, SystemLanguage.FromLocale(locale));

    [Theory]
    [InlineData("es_AR.UTF-8", "Spanish (Argentina)", "AR")]
    [InlineData("fr_FR@euro", "French (France)", "FR")]
    [InlineData("pt", "Portuguese", "")]
    public void ALocaleGivesTheDevicesLanguageAndCountry(string locale, string englishName, string country) =>
        Assert.Equal(new SystemLanguage(englishName, country), SystemLanguage.Of(locale));

    [Fact]
    public void TheShippedTableLoadsWithEveryLanguageAndNoEmptyOrMissingText()
    {
        var texts = new Texts(ContentResources.ReadText("Texts"));
        // Languages are sorted before comparing, so the column order of the shipped table is free.
        Assert.Equal(Enum.GetValues<LanguageCode>(), texts.Languages.Order());
        // The English codes serve for all languages, since a row must have a cell for each of them
        // to load.
        var codes = texts.texts_[LanguageCode.EN].Keys.ToArray();
        Assert.Contains("duelo_text", codes);
        Assert.Contains("share_text", codes);
        foreach (var language in texts.Languages)
        {
            Assert.All(codes, code => Assert.NotEqual("NoTextFound", texts.GetText(language, code)));
        }
    }
}
