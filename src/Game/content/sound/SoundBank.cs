using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// Every clip the game plays, synthesized in code the first time it is asked for and then shared by every
/// world of the process: clips are immutable, so one copy serves them all.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> _buttonsClick = new(InterfaceSoundBuilder.ButtonClick);
    private static readonly Lazy<AudioClip> _paintWheelsClick = new(InterfaceSoundBuilder.PaintWheelsClick);
    private static readonly Lazy<AudioClip> _carCrash = new(ImpactSoundBuilder.Crash);
    private static readonly Lazy<AudioClip> _skidMark = new(RoadSoundBuilder.Skid);
    private static readonly Lazy<AudioClip> _overtakeWoosh = new(RoadSoundBuilder.Whoosh);
    private static readonly Lazy<AudioClip> _police = new(SignalSoundBuilder.Siren);
    private static readonly Lazy<AudioClip> _iceCreamTruck = new(JingleSoundBuilder.IceCream);
    private static readonly Lazy<AudioClip> _trafficCarBump = new(ImpactSoundBuilder.Thud);
    private static readonly Lazy<AudioClip> _roadSideBump = new(ImpactSoundBuilder.Scrape);
    private static readonly Lazy<AudioClip> _accidentCarHorn = new(SignalSoundBuilder.Horn);
    private static readonly Lazy<AudioClip> _accidentCarHorn2 = new(SignalSoundBuilder.DoubleHorn);
    private static readonly Lazy<AudioClip> _checkpoint = new(JingleSoundBuilder.Checkpoint);
    private static readonly Lazy<AudioClip> _win = new(JingleSoundBuilder.Fanfare);
    private static readonly Lazy<AudioClip> _coinHit = new(InterfaceSoundBuilder.Coin);
    private static readonly Lazy<AudioClip> _coinHit2 = new(InterfaceSoundBuilder.CoinTick);
    private static readonly Lazy<AudioClip> _shiftGear = new(ImpactSoundBuilder.GearShift);
    private static readonly Lazy<AudioClip> _slider = new(InterfaceSoundBuilder.Swish);
    private static readonly Lazy<AudioClip> _sedanEngine = new(EngineSoundBuilder.Sedan);
    private static readonly Lazy<AudioClip> _muscleEngine = new(EngineSoundBuilder.Muscle);
    private static readonly Lazy<AudioClip> _sportEngine = new(EngineSoundBuilder.Sport);
    private static readonly Lazy<AudioClip> _music = new(() => MusicLoopBuilder.Build(MusicPiece.Race));
    private static readonly Lazy<AudioClip> _menuMusic = new(() => MusicLoopBuilder.Build(MusicPiece.Menu));
    private static readonly Lazy<AudioClip> _resultsMusic = new(() => MusicLoopBuilder.Build(MusicPiece.Results));
    private static readonly Lazy<AudioClip> _roadAmbience = new(RoadSoundBuilder.Ambience);
    private static readonly Lazy<AudioClip> _alert = new(SignalSoundBuilder.Alert);

    /// <summary>A menu button's click.</summary>
    public static AudioClip ButtonsClick => _buttonsClick.Value;

    /// <summary>The click of the paint and wheel pickers.</summary>
    public static AudioClip PaintWheelsClick => _paintWheelsClick.Value;

    /// <summary>A crash: a burst, crunching metal and falling glass.</summary>
    public static AudioClip CarCrash => _carCrash.Value;

    /// <summary>Tyre squeal, a seamless loop.</summary>
    public static AudioClip SkidMark => _skidMark.Value;

    /// <summary>The rush of air past an overtaken car.</summary>
    public static AudioClip OvertakeWoosh => _overtakeWoosh.Value;

    /// <summary>A police siren's wail.</summary>
    public static AudioClip Police => _police.Value;

    /// <summary>The ice-cream truck's music-box tune.</summary>
    public static AudioClip IceCreamTruck => _iceCreamTruck.Value;

    /// <summary>A dull thud of two cars touching.</summary>
    public static AudioClip TrafficCarBump => _trafficCarBump.Value;

    /// <summary>The scrape of a car against the road's edge.</summary>
    public static AudioClip RoadSideBump => _roadSideBump.Value;

    /// <summary>An angry driver's long horn.</summary>
    public static AudioClip AccidentCarHorn => _accidentCarHorn.Value;

    /// <summary>An angry driver's double honk, in another voice.</summary>
    public static AudioClip AccidentCarHorn2 => _accidentCarHorn2.Value;

    /// <summary>The chime of a checkpoint passed.</summary>
    public static AudioClip Checkpoint => _checkpoint.Value;

    /// <summary>A short victory fanfare.</summary>
    public static AudioClip Win => _win.Value;

    /// <summary>A bright coin ding.</summary>
    public static AudioClip CoinHit => _coinHit.Value;

    /// <summary>A short coin tick for counting up.</summary>
    public static AudioClip CoinHit2 => _coinHit2.Value;

    /// <summary>A gear change: a clunk and a puff of pressure.</summary>
    public static AudioClip ShiftGear => _shiftGear.Value;

    /// <summary>The swish of a panel sliding in.</summary>
    public static AudioClip Slider => _slider.Value;

    /// <summary>A smooth four-cylinder hum, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip SedanEngine => _sedanEngine.Value;

    /// <summary>A deep, lumpy eight-cylinder burble, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip MuscleEngine => _muscleEngine.Value;

    /// <summary>A high, raspy racing engine, a seamless loop to be pitched with the engine speed.</summary>
    public static AudioClip SportEngine => _sportEngine.Value;

    /// <summary>The background driving music, a seamless loop of a minute.</summary>
    public static AudioClip Music => _music.Value;

    /// <summary>The menus' music, a seamless loop in the same style, calmer.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;

    /// <summary>The results screen's music, a seamless loop in the same style, brighter.</summary>
    public static AudioClip ResultsMusic => _resultsMusic.Value;

    /// <summary>Wind and road rumble, a seamless loop.</summary>
    public static AudioClip RoadAmbience => _roadAmbience.Value;

    /// <summary>A warning beep once a second, a seamless loop for the last seconds of a countdown.</summary>
    public static AudioClip Alert => _alert.Value;
}
