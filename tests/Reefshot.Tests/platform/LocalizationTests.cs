/*
 * Checks phrase lookup both through a headless engine loaded with the game's own phrase tables and
 * on a bare LocalizationService fed small tables from a dictionary. NewHost builds the engine by
 * way of WithGameContent, and the tests then reach the service through the static Engine.Current.
 * A host therefore has to be created before Localization is read, and a later host takes over as
 * the current one. Settings passed to NewHost carry the chosen language from one host to the next.
 */
using Reefshot.Content;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class LocalizationTests
{
    static readonly string[] Languages = { "English", "Vietnamese", "Indonesian" };

    static HeadlessHost NewHost(ISettingsStore settings = null)
    {
        // A null settings argument goes straight on to the host; only the test about remembering
        // the language passes a store, to share it between two hosts.
        var host = new HeadlessHost(WithGameContent, settings: settings);
        // With Rethrow on, an exception the engine would otherwise just count comes out in the
        // test and fails it.
        host.Engine.Errors.Rethrow = true;
        return host;
    }

    // a bare engine whose phrase tables are the game's, as the game registers them
    static Engine WithGameContent(Services services)
    {
        // Content goes on the services before the engine is built from them. Without it no
        // language is found and phrases come back as their names.
        services.Content = GameContent.Files;
        return new Engine(services);
    }

    [Fact]
    public void AnEngineWithoutContentReadsEveryPhraseAsItsName()
    {
        // The host isn't kept: building it is enough to make its engine Engine.Current.
        new HeadlessHost(s => new Engine(s));
        Assert.Equal("NotEnoughCoin", Localization.Get("NotEnoughCoin"));
        Assert.False(Engine.Current.Services.Localization.HasLanguage("English"));
    }

    [Fact]
    public void PhrasesComeInTheCurrentLanguageWithTokensReplaced()
    {
        NewHost();
        Assert.Equal("English", Engine.Current.Services.Localization.Language);
        Assert.Equal("You don't have enough coins.", Localization.Get("NotEnoughCoin"));
        Assert.Equal("You received 300 coins!", Localization.Get("ReceiveCoin", 300));
        Assert.Equal("You received 2 food!", Localization.Get("ReceiveBooster", 2, "food"));
        Assert.Contains("\n", Localization.Get("CantConnectInternet"));

        Engine.Current.Services.Localization.Language = "Vietnamese";
        Assert.Equal("Bạn nhận được 300 xu!", Localization.Get("ReceiveCoin", 300));
        Engine.Current.Services.Localization.Language = "Indonesian";
        // The number keeps its point in Indonesian too, where that culture's own format would give
        // 1,5.
        Assert.Equal("Kamu mendapatkan 1.5 koin!", Localization.Get("ReceiveCoin", 1.5));
    }

    [Fact]
    public void EveryLanguageHasTheSamePhrasesWithTheSameTokens()
    {
        NewHost();
        var service = Engine.Current.Services.Localization;
        // The callback receives parse problems, so one malformed row fails the test with the
        // parser's message.
        var english = PhraseTable.Parse(GameContent.Files.LoadText("phrases/English"), p => Assert.Fail(p));
        Assert.True(english.Count >= 3);
        foreach (string language in Languages)
        {
            Assert.True(service.HasLanguage(language), language);
            var table = PhraseTable.Parse(GameContent.Files.LoadText("phrases/" + language), p => Assert.Fail(language + ": " + p));
            // Both sides are sorted, so rows may stand in another order in each file, but a
            // missing or an extra name fails.
            Assert.Equal(english.Names.OrderBy(n => n), table.Names.OrderBy(n => n));
            foreach (string name in english.Names)
            {
                english.TryGet(name, out string en);
                table.TryGet(name, out string text);
                Assert.Equal(Tokens(en), Tokens(text));
            }
        }
    }

    /// <summary>
    /// Lists the numbered tokens of a phrase in sorted order, so "{1} of {0}" gives "{0},{1}" and a
    /// translation may reorder them. Repeats are kept: a token used twice in English must be used
    /// twice everywhere.
    /// </summary>
    static string Tokens(string text) =>
        string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).OrderBy(t => t));

    [Fact]
    public void GapsFallBackToEnglishOrTheName()
    {
        var tables = new Dictionary<string, string>
        {
            ["English"] = "Hello\tHello {0}, {1} and {2}\nOnlyEnglish\tjust English\nBraces\t{x} {} {0",
            ["Vietnamese"] = "# a comment\n\nHello\tXin chào {0}\r\nno tab here\nHello\tagain",
        };
        // The loader gives null for a name without a table, which is how "Klingon" ends up as a
        // language the service doesn't have.
        var s = new LocalizationService(null, name => tables.GetValueOrDefault(name));
        // Tokens beyond the given arguments stay as written, while a null argument, as in the next
        // check, becomes empty text.
        Assert.Equal("Hello A, {1} and {2}", s.Get("Hello", "A"));
        Assert.Equal("Hello , B and {2}", s.Get("Hello", null, "B"));
        // Braces that form no numbered token pass through untouched; string.Format would throw on
        // this text.
        Assert.Equal("{x} {} {0", s.Get("Braces", 1));
        s.Language = "Vietnamese";
        // The first Hello row wins over the later "again", its carriage return is cut off, and the
        // comment, the blank line and the row without a tab do no harm.
        Assert.Equal("Xin chào Bo", s.Get("Hello", "Bo"));
        Assert.Equal("just English", s.Get("OnlyEnglish"));
        Assert.Equal("Nowhere", s.Get("Nowhere"));
        Assert.Equal("", s.Get(null));
        s.Language = "Klingon";
        // An unknown language is kept as the current one, and its phrases then come from English.
        Assert.Equal("Klingon", s.Language);
        Assert.False(s.HasLanguage("Klingon"));
        Assert.Equal("Hello Q, {1} and {2}", s.Get("Hello", "Q"));
    }

    [Fact]
    public void ChangingTheLanguageTellsListenersOnceAndIsRemembered()
    {
        var settings = new MemorySettingsStore();
        NewHost(settings);
        int told = 0;
        string seen = null;
        // The listener looks a phrase up while it is being told, so the check on seen proves that
        // the new language is already in force when the event is raised.
        Action listener = () => { told++; seen = Localization.Get("NotEnoughCoin"); };
        Engine.Current.Services.Localization.LanguageChanged += listener;
        Engine.Current.Services.Localization.Language = "Vietnamese";
        Engine.Current.Services.Localization.Language = "Vietnamese";
        Assert.Equal(1, told);
        Assert.Equal("Bạn không đủ xu.", seen);
        Engine.Current.Services.Localization.LanguageChanged -= listener;
        Engine.Current.Services.Localization.Language = "English";
        Assert.Equal(1, told);

        Engine.Current.Services.Localization.Language = "Indonesian";
        // The test never flushes: the language has to reach the shared store through the setter
        // itself.
        NewHost(settings); // a new run with the same settings
        Assert.Equal("Indonesian", Engine.Current.Services.Localization.Language);
        Engine.Current.Services.Localization.Language = null;
        Assert.Equal("English", Engine.Current.Services.Localization.Language);
    }

    [Fact]
    public void EachEngineHasItsOwnLanguage()
    {
        NewHost();
        Engine.Current.Services.Localization.Language = "Vietnamese";
        NewHost();
        Assert.Equal("English", Engine.Current.Services.Localization.Language);
    }

    [Fact]
    public void AFaultyListenerDoesNotStopTheOthers()
    {
        // Built without NewHost, because Rethrow would let the listener's exception out instead of
        // having it counted.
        var host = new HeadlessHost(WithGameContent);
        bool second = false;
        Engine.Current.Services.Localization.LanguageChanged += () => throw new InvalidOperationException("broken label");
        Engine.Current.Services.Localization.LanguageChanged += () => second = true;
        Engine.Current.Services.Localization.Language = "Indonesian";
        Assert.True(second);
        Assert.Equal(1, host.Engine.Errors.Count);
    }
}
