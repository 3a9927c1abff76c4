using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// Every clip the game plays, synthesized in code and then shared by every world of the process: clips are
/// immutable, so one copy serves them all. Making them takes a good part of a second, so they are kept in the
/// user's cache folder and read back at the next start; a build with other synthesis code makes them again.
/// </summary>
public static class SoundBank
{
    /// <summary>The file the clips are kept in between runs.</summary>
    public const string CacheFileName = "sounds.bin";

    private static readonly (string Name, Func<AudioClip> Make)[] Recipes =
    [
        (nameof(ButtonsClick), InterfaceSoundBuilder.ButtonClick),
        (nameof(PaintWheelsClick), InterfaceSoundBuilder.PaintWheelsClick),
        (nameof(CarCrash), ImpactSoundBuilder.Crash),
        (nameof(SkidMark), RoadSoundBuilder.Skid),
        (nameof(OvertakeWoosh), RoadSoundBuilder.Whoosh),
        (nameof(Police), SignalSoundBuilder.Siren),
        (nameof(IceCreamTruck), JingleSoundBuilder.IceCream),
        (nameof(TrafficCarBump), ImpactSoundBuilder.Thud),
        (nameof(RoadSideBump), ImpactSoundBuilder.Scrape),
        (nameof(AccidentCarHorn), SignalSoundBuilder.Horn),
        (nameof(AccidentCarHorn2), SignalSoundBuilder.DoubleHorn),
        (nameof(Checkpoint), JingleSoundBuilder.Checkpoint),
        (nameof(Win), JingleSoundBuilder.Fanfare),
        (nameof(CoinHit), InterfaceSoundBuilder.Coin),
        (nameof(CoinHit2), InterfaceSoundBuilder.CoinTick),
        (nameof(ShiftGear), ImpactSoundBuilder.GearShift),
        (nameof(Slider), InterfaceSoundBuilder.Swish),
        (nameof(SedanEngine), EngineSoundBuilder.Sedan),
        (nameof(MuscleEngine), EngineSoundBuilder.Muscle),
        (nameof(SportEngine), EngineSoundBuilder.Sport),
        (nameof(RoadAmbience), RoadSoundBuilder.Ambience),
        (nameof(Alert), SignalSoundBuilder.Alert),
    ];

    private static readonly Lazy<Dictionary<string, AudioClip>> _clips = new(() => Load(DefaultCache()));

    // The music loops are minutes of sound: too big to be worth keeping on disk, so each is made the first time it plays.
    private static readonly Lazy<AudioClip> _music = new(() => MusicLoopBuilder.Build(MusicPiece.Race));
    private static readonly Lazy<AudioClip> _menuMusic = new(() => MusicLoopBuilder.Build(MusicPiece.Menu));
    private static readonly Lazy<AudioClip> _resultsMusic = new(() => MusicLoopBuilder.Build(MusicPiece.Results));

    /// <summary>A menu button's click.</summary>
    public static AudioClip ButtonsClick => _clips.Value[nameof(ButtonsClick)];

    /// <summary>The click of the paint and wheel pickers.</summary>
    public static AudioClip PaintWheelsClick => _clips.Value[nameof(PaintWheelsClick)];

    /// <summary>A crash: a burst, crunching metal and falling glass.</summary>
    public static AudioClip CarCrash => _clips.Value[nameof(CarCrash)];

    /// <summary>Tyre squeal, a seamless loop.</summary>
    public static AudioClip SkidMark => _clips.Value[nameof(SkidMark)];

    /// <summary>The rush of air past an overtaken car.</summary>
    public static AudioClip OvertakeWoosh => _clips.Value[nameof(OvertakeWoosh)];

    /// <summary>A police siren's wail.</summary>
    public static AudioClip Police => _clips.Value[nameof(Police)];

    /// <summary>The ice-cream truck's music-box tune.</summary>
    public static AudioClip IceCreamTruck => _clips.Value[nameof(IceCreamTruck)];

    /// <summary>A dull thud of two cars touching.</summary>
    public static AudioClip TrafficCarBump => _clips.Value[nameof(TrafficCarBump)];

    /// <summary>The scrape of a car against the road's edge.</summary>
    public static AudioClip RoadSideBump => _clips.Value[nameof(RoadSideBump)];

    /// <summary>An angry driver's long horn.</summary>
    public static AudioClip AccidentCarHorn => _clips.Value[nameof(AccidentCarHorn)];

    /// <summary>An angry driver's double honk, in another voice.</summary>
    public static AudioClip AccidentCarHorn2 => _clips.Value[nameof(AccidentCarHorn2)];

    /// <summary>The chime of a checkpoint passed.</summary>
    public static AudioClip Checkpoint => _clips.Value[nameof(Checkpoint)];

    /// <summary>A short victory fanfare.</summary>
    public static AudioClip Win => _clips.Value[nameof(Win)];

    /// <summary>A bright coin ding.</summary>
    public static AudioClip CoinHit => _clips.Value[nameof(CoinHit)];

    /// <summary>A short coin tick for counting up.</summary>
    public static AudioClip CoinHit2 => _clips.Value[nameof(CoinHit2)];

    /// <summary>A gear change: a clunk and a puff of pressure.</summary>
    public static AudioClip ShiftGear => _clips.Value[nameof(ShiftGear)];

    /// <summary>The swish of a panel sliding in.</summary>
    public static AudioClip Slider => _clips.Value[nameof(Slider)];

    /// <summary>A smooth four-cylinder hum, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip SedanEngine => _clips.Value[nameof(SedanEngine)];

    /// <summary>A deep, lumpy eight-cylinder burble, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip MuscleEngine => _clips.Value[nameof(MuscleEngine)];

    /// <summary>A high, raspy racing engine, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip SportEngine => _clips.Value[nameof(SportEngine)];

    /// <summary>The background driving music, a seamless loop of a minute.</summary>
    public static AudioClip Music => _music.Value;

    /// <summary>The menus' music, a seamless loop in the same style, calmer.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;

    /// <summary>The results screen's music, a seamless loop in the same style, brighter.</summary>
    public static AudioClip ResultsMusic => _resultsMusic.Value;

    /// <summary>Wind and road rumble, a seamless loop.</summary>
    public static AudioClip RoadAmbience => _clips.Value[nameof(RoadAmbience)];

    /// <summary>A warning beep once a second, a seamless loop for the last seconds of a countdown.</summary>
    public static AudioClip Alert => _clips.Value[nameof(Alert)];

    /// <summary>Reads or makes every clip and music loop now, on any thread, so that no scene waits for one.</summary>
    public static void PrepareAll()
    {
        // Each loop takes a good part of a second to make, longer than the clips take to read; side by side they are
        // all ready together.
        Parallel.Invoke(() => _ = _clips.Value, () => _ = _menuMusic.Value, () => _ = _music.Value, () => _ = _resultsMusic.Value);
    }

    /// <summary>The cache the game reads and writes: its file in the user's cache folder, for this build of the synthesis code.</summary>
    public static ClipCache DefaultCache() =>
        // The build's own identity changes whenever any of its code does, so a changed recipe never reads an old clip.
        new(Path.Combine(ClipCache.DefaultFolder(), CacheFileName), typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId.ToString());

    /// <summary>Every clip by name: from the cache when it holds them all, else synthesized and written to it.</summary>
    public static Dictionary<string, AudioClip> Load(ClipCache cache)
    {
        var names = Array.ConvertAll(Recipes, recipe => recipe.Name);
        var clips = cache.TryRead(names);
        if (clips == null)
        {
            clips = Array.ConvertAll(Recipes, recipe => recipe.Make());
            cache.Write(names, clips);
        }
        var byName = new Dictionary<string, AudioClip>(names.Length);
        for (var i = 0; i < names.Length; i++) byName[names[i]] = clips[i];
        return byName;
    }
}
