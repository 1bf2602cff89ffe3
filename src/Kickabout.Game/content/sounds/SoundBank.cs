using Kickabout.Engine.Audio;

namespace Kickabout.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized by our own code when the bank is first reached. Each clip
/// is made on a worker thread, all at once, so start-up never waits for the lot; reading a clip
/// waits only if that one is not finished yet (the splash jingle, asked for first, is made first).
/// </summary>
public sealed class SoundBank
{
    private const float EffectPeakDb = -3f;
    /// <summary>For sounds that carry well (bright tones, the whistle's 3 kHz) or come often (clicks).</summary>
    private const float QuietPeakDb = -6f;

    /// <summary>Ball touches come many times a minute: a little under the other effects.</summary>
    private const float HitPeakDb = -4.5f;

    private static readonly Lazy<SoundBank> Lazy = new(() => new SoundBank());

    private readonly Task<AudioClip> splash;
    private readonly Task<AudioClip> menuMusic;
    private readonly Task<AudioClip> matchMusic;
    private readonly Task<AudioClip> click;
    private readonly Task<AudioClip> wrong;
    private readonly Task<AudioClip> coin;
    private readonly Task<AudioClip> whistle;
    private readonly Task<AudioClip> endWhistle;
    private readonly Task<AudioClip> goalFor;
    private readonly Task<AudioClip> goalAgainst;
    private readonly Task<AudioClip> powerUpAppear;
    private readonly Task<AudioClip> powerUpTaken;
    private readonly Task<AudioClip> shot;
    private readonly Task<AudioClip> speed;
    private readonly Task<AudioClip> strength;
    private readonly Task<AudioClip> goalShrink;
    private readonly Task<AudioClip> goalGrow;
    private readonly Task<AudioClip> rivalFound;
    private readonly Task<AudioClip> win;
    private readonly Task<AudioClip> lose;
    private readonly Task<AudioClip> lose2;
    private readonly Task<IReadOnlyList<AudioClip>> ballHits;

    private SoundBank()
    {
        splash = Task.Run(() => Effect("splash", JingleSounds.Splash()));
        menuMusic = Task.Run(() => new AudioClip("menu music", MenuTheme.Build()));
        matchMusic = Task.Run(() => new AudioClip("match music", MatchTheme.Build()));
        click = Task.Run(() => Effect("click", InterfaceSounds.Click(), QuietPeakDb));
        wrong = Task.Run(() => Effect("wrong", InterfaceSounds.Wrong(), QuietPeakDb));
        coin = Task.Run(() => Effect("coin", InterfaceSounds.Coin(), QuietPeakDb));
        whistle = Task.Run(() => Effect("whistle", WhistleSounds.Whistle(), QuietPeakDb));
        endWhistle = Task.Run(() => Effect("end whistle", WhistleSounds.EndWhistle(), QuietPeakDb));
        goalFor = Task.Run(() => Effect("goal for", GoalSounds.GoalFor()));
        goalAgainst = Task.Run(() => Effect("goal against", GoalSounds.GoalAgainst()));
        ballHits = Task.Run(() => (IReadOnlyList<AudioClip>)BallSounds.Hits().Select((hit, i) => Effect($"ball hit {i + 1}", hit, HitPeakDb)).ToArray());
        powerUpAppear = Task.Run(() => Effect("power-up appear", PowerUpSounds.Appear()));
        powerUpTaken = Task.Run(() => Effect("power-up taken", PowerUpSounds.Taken()));
        shot = Task.Run(() => Effect("shot", PowerUpSounds.Shot()));
        speed = Task.Run(() => Effect("speed", PowerUpSounds.Speed()));
        strength = Task.Run(() => Effect("strength", PowerUpSounds.Strength()));
        goalShrink = Task.Run(() => Effect("goal shrink", PowerUpSounds.GoalShrink(), QuietPeakDb));
        goalGrow = Task.Run(() => Effect("goal grow", PowerUpSounds.GoalGrow(), QuietPeakDb));
        rivalFound = Task.Run(() => Effect("rival found", JingleSounds.RivalFound()));
        win = Task.Run(() => Effect("win", JingleSounds.Win()));
        lose = Task.Run(() => Effect("lose", JingleSounds.Lose()));
        lose2 = Task.Run(() => Effect("lose 2", JingleSounds.Lose2()));
    }

    public static SoundBank Instance => Lazy.Value;

    /// <summary>The splash jingle: a whoosh under a rising bell arpeggio.</summary>
    public AudioClip Splash => splash.Result;

    /// <summary>The splash jingle once it is made: the splash shows its first frame without waiting for it.</summary>
    public Task<AudioClip> SplashMade => splash;

    /// <summary>The menu's loop (C major, 105 BPM, 16 bars).</summary>
    public AudioClip MenuMusic => menuMusic.Result;

    /// <summary>The menu's loop once it is made (it takes a while: the splash never waits for it).</summary>
    public Task<AudioClip> MenuMusicMade => menuMusic;

    /// <summary>The match's loop once it is made.</summary>
    public Task<AudioClip> MatchMusicMade => matchMusic;

    /// <summary>The match's loop (E minor, 126 BPM, 16 bars).</summary>
    public AudioClip MatchMusic => matchMusic.Result;

    /// <summary>A button press.</summary>
    public AudioClip Click => click.Result;

    public Task<AudioClip> ClickMade => click;

    /// <summary>The error signal.</summary>
    public AudioClip Wrong => wrong.Result;

    public Task<AudioClip> WrongMade => wrong;

    /// <summary>A coin counted.</summary>
    public AudioClip Coin => coin.Result;

    /// <summary>The kick-off whistle, also when play resumes.</summary>
    public AudioClip Whistle => whistle.Result;

    /// <summary>Full time: three blasts.</summary>
    public AudioClip EndWhistle => endWhistle.Result;

    /// <summary>The local player scored: fanfare and crowd.</summary>
    public AudioClip GoalFor => goalFor.Result;

    /// <summary>The opponent scored: a sad trombone.</summary>
    public AudioClip GoalAgainst => goalAgainst.Result;

    /// <summary>A player touching the ball: light, firm and heavy.</summary>
    public IReadOnlyList<AudioClip> BallHits => ballHits.Result;

    /// <summary>A power-up appears on the pitch.</summary>
    public AudioClip PowerUpAppear => powerUpAppear.Result;

    /// <summary>A power-up is picked up.</summary>
    public AudioClip PowerUpTaken => powerUpTaken.Result;

    /// <summary>A turtle shell fired; also a player made dizzy.</summary>
    public AudioClip Shot => shot.Result;

    /// <summary>The speed effect starts.</summary>
    public AudioClip Speed => speed.Result;

    /// <summary>The strength effect starts.</summary>
    public AudioClip Strength => strength.Result;

    /// <summary>A goal shrinks.</summary>
    public AudioClip GoalShrink => goalShrink.Result;

    /// <summary>A goal grows back.</summary>
    public AudioClip GoalGrow => goalGrow.Result;

    /// <summary>The searching screen shows the rival.</summary>
    public AudioClip RivalFound => rivalFound.Result;

    /// <summary>The local player won.</summary>
    public AudioClip Win => win.Result;

    /// <summary>The local player lost.</summary>
    public AudioClip Lose => lose.Result;

    /// <summary>The other consolation jingle of a loss.</summary>
    public AudioClip Lose2 => lose2.Result;

    /// <summary>Every clip, the music included, for checks and for rendering them out.</summary>
    public IEnumerable<AudioClip> All =>
    [
        Splash, Click, Wrong, Coin, Whistle, EndWhistle, GoalFor, GoalAgainst, .. BallHits, PowerUpAppear, PowerUpTaken,
        Shot, Speed, Strength, GoalShrink, GoalGrow, RivalFound, Win, Lose, Lose2, MenuMusic, MatchMusic,
    ];

    /// <summary>A one-shot: trailing silence cut, edges faded against clicks, peak set.</summary>
    private static AudioClip Effect(string name, float[] samples, float peakDb = EffectPeakDb)
    {
        var trimmed = Processing.TrimTail(samples);
        Processing.FadeEdges(trimmed, 0.002f, 0.03f);
        Processing.Normalise(trimmed, peakDb);
        return new AudioClip(name, trimmed);
    }
}
