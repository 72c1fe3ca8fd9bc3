/*
 * Turns raw configuration texts into typed lists for the collection. Each property hands its text,
 * field name and fallback to Read, or to ReadColors for the two colour lists, and stores the
 * result in its own nullable field. Once a field is filled the text is not read again, so a
 * configuration that changes later has no effect on this instance. Callers receive the stored list
 * itself, so whatever they add or remove stays for the next reader.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The collection's lists that remote configuration may replace. Each is parsed on first use
/// and kept; an empty text takes the catalogue's or the built-in list, and so does a text that
/// does not parse (logged), because remote data must never stop the game.
/// </summary>
internal sealed class CollectionConfigLists
{
    private readonly CharacterPartsSO _catalogue;
    private readonly Log _log;
    private List<List<PlayerCharType>>? _pages;
    private List<CharPageType>? _pageTypes;
    private List<List<int>>? _partsCost;
    private List<UnlockPartsStep>? _unlockSteps;
    private List<CharWithPartRoots>? _predefine;
    private List<PlayerCharType>? _unlockFirst;
    private List<PlayerCharType>? _altChars;
    private List<SkinColor>? _skins;
    private List<HairColor>? _hair;

    public CollectionConfigLists(CharacterPartsSO catalogue, Log log)
    {
        _catalogue = catalogue;
        _log = log;
    }

    private static VaroKitGameConfig Config => VaroKit.gameConfig;

    public List<List<PlayerCharType>> Pages => _pages ??= Read(Config.charactersList, nameof(VaroKitGameConfig.charactersList), CataloguePages);

    public List<CharPageType> PageTypes => _pageTypes ??= Read(Config.charsPageType, nameof(VaroKitGameConfig.charsPageType),
        static () => new List<CharPageType> { CharPageType.Money, CharPageType.Money, CharPageType.Money, CharPageType.Chests });

    public List<List<int>> PartsBuyCost => _partsCost ??= Read(Config.charsPartsCost, nameof(VaroKitGameConfig.charsPartsCost),
        static () => new List<List<int>> { new() { 100, 300, 400, 500, 600, 700 } });

    public List<UnlockPartsStep> UnlockSteps => _unlockSteps ??= Read(Config.unlockPartsStep, nameof(VaroKitGameConfig.unlockPartsStep),
        static () => new List<UnlockPartsStep> { new() { unlockedParts = 1, needMutagens = 100 } });

    /// <summary>
    /// The fallback copies the catalogue's list, so adding or removing here leaves the catalogue's
    /// list alone; the entries themselves are shared objects.
    /// </summary>
    public List<CharWithPartRoots> PredefineParts => _predefine ??= Read(Config.predefineParts, nameof(VaroKitGameConfig.predefineParts),
        () => new List<CharWithPartRoots>(_catalogue.PredefineParts));

    public List<PlayerCharType> UnlockFirst => _unlockFirst ??= Read(Config.unlockFirstChars, nameof(VaroKitGameConfig.unlockFirstChars),
        () => new List<PlayerCharType>(_catalogue.UnlockFirst));

    public List<PlayerCharType> AltChars => _altChars ??= Read(Config.charsAltList, nameof(VaroKitGameConfig.charsAltList),
        static () => new List<PlayerCharType>());

    public List<SkinColor> SkinColors => _skins ??= ReadColors(Config.colorsSkin, nameof(VaroKitGameConfig.colorsSkin), _catalogue.SkinColors, ParseSkin);

    public List<HairColor> HairColors => _hair ??= ReadColors(Config.colorsHair, nameof(VaroKitGameConfig.colorsHair), _catalogue.HairColors, ParseHair);

    /// <summary>
    /// Copies page by page, because copying only the outer list would leave the inner lists shared
    /// with the catalogue.
    /// </summary>
    private List<List<PlayerCharType>> CataloguePages()
    {
        var pages = new List<List<PlayerCharType>>();
        foreach (var p in _catalogue.Pages) pages.Add(new List<PlayerCharType>(p.pageChars));
        return pages;
    }

    private List<T> Read<T>(string? text, string field, Func<List<T>> fallback)
    {
        // A missing text is a normal case, so it falls back without logging.
        if (string.IsNullOrEmpty(text)) return fallback();
        if (Json.TryParse<List<T>>(text, out var list, out var error))
        {
            // A valid but empty array is accepted here and yields an empty list, unlike in
            // ReadColors.
            if (NoNulls(list)) return list;
            // Replaces the parser's message so the log below gives the real reason for the
            // rejection.
            error = "a null entry";
        }
        _log.Error($"Game config field '{field}' does not parse ({error}); using the built-in list.");
        return fallback();
    }

    /// <summary>
    /// Looks at the outer entries only: [[100],null] is rejected as a whole. For enum lists the
    /// test is never true, so they pass.
    /// </summary>
    private static bool NoNulls<T>(List<T> list)
    {
        foreach (var x in list)
            if (x == null) return false;
        return true;
    }

    /// <summary>
    /// All or nothing: if the third of five colours throws, the two already parsed are dropped and
    /// the whole catalogue list is used.
    /// </summary>
    private List<TColor> ReadColors<TColor>(string? text, string field, IReadOnlyList<TColor> catalogue, Func<string, TColor> parse)
    {
        if (string.IsNullOrEmpty(text)) return new List<TColor>(catalogue);
        try
        {
            var colors = new List<TColor>();
            // Parsing happens twice: the text is an array of strings, and each string is then
            // handed to the colour's own FromJson.
            foreach (var t in Json.Parse<List<string>>(text)) colors.Add(parse(t));
            // An empty array falls through to the catalogue without a log entry, so a configured
            // list cannot leave the player with no colours.
            if (colors.Count > 0) return colors;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            _log.Error($"Game config field '{field}' does not parse ({e.Message}); using the catalogue's colours.");
        }
        return new List<TColor>(catalogue);
    }

    /// <summary>
    /// FromJson fills the new object in place; a parse exception is left to the catch in
    /// ReadColors.
    /// </summary>
    private static SkinColor ParseSkin(string text)
    {
        var c = new SkinColor();
        c.FromJson(text);
        return c;
    }

    private static HairColor ParseHair(string text)
    {
        var c = new HairColor();
        c.FromJson(text);
        return c;
    }
}
