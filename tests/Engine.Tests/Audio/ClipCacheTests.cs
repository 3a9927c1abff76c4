/*
 * Writes clips to a cache file on disk and reads them back, both intact and after the file,
 * version or keys have changed. The cache answers with the full set of clips or with null, so a
 * caller can make the clips anew and write them again. Each test works in its own temporary
 * folder, which Dispose removes.
 */
using Laneweaver.Engine.Audio;

namespace Laneweaver.Engine.Tests.Audio;

public sealed class ClipCacheTests : IDisposable
{
    private static readonly string[] Keys = ["Click", "Hum"];

    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "laneweaver-clipcache-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The nested folder doesn't exist at first, so Write has to create it.
    /// </summary>
    private string CachePath => Path.Combine(_folder, "nested", "sounds.bin");

    [Fact]
    public void WrittenClips_ReadBackSampleForSample_UnderTheirKeysAndNames()
    {
        var clips = Clips();
        new ClipCache(CachePath, "v1").Write(Keys, clips);

        var read = new ClipCache(CachePath, "v1").TryRead(Keys)!;

        Assert.Equal(clips.Length, read.Length);
        for (var i = 0; i < clips.Length; i++)
        {
            Assert.Equal(clips[i].Name, read[i].Name);
            Assert.Equal(clips[i].SampleRate, read[i].SampleRate);
            // Both sides are samples as the clip holds them, so any rounding when a clip is made
            // doesn't count as a difference.
            Assert.Equal(clips[i].Samples.ToArray(), read[i].Samples.ToArray());
        }
        // Only the cache itself may remain, with no temporary file beside it.
        Assert.Equal(["sounds.bin"], Directory.GetFiles(Path.GetDirectoryName(CachePath)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("no file")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("one byte changed")]
    [InlineData("garbage")]
    [InlineData("other version")]
    [InlineData("other keys")]
    [InlineData("fewer keys")]
    public void CacheThatCannotGiveTheseClips_ReadsAsNothing_AndIsThenRewritten(string damage)
    {
        var clips = Clips();
        new ClipCache(CachePath, "v1").Write(Keys, clips);
        var bytes = File.ReadAllBytes(CachePath);
        var keys = Keys;
        var version = "v1";
        switch (damage)
        {
            case "no file": File.Delete(CachePath); break;
            case "empty": File.WriteAllBytes(CachePath, []); break;
            case "cut short": File.WriteAllBytes(CachePath, bytes[..(bytes.Length / 2)]); break;
            case "one byte changed":
                // Flips a single bit and keeps the length, so a check of the file size alone
                // wouldn't notice.
                bytes[bytes.Length / 2] ^= 0x40;
                File.WriteAllBytes(CachePath, bytes);
                break;
            case "garbage": File.WriteAllBytes(CachePath, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]); break;
            case "other version": version = "v2"; break;
            case "other keys": keys = ["Click", "Buzz"]; break;
            case "fewer keys": keys = ["Click"]; break;
        }
        var cache = new ClipCache(CachePath, version);

        Assert.Null(cache.TryRead(keys));

        // The same cache object must recover by writing over whatever is there, and then serve the
        // new clips.
        cache.Write(keys, [.. keys.Select(key => Tones.Level(0.25f, 0.05f))]);
        Assert.Equal(keys.Length, cache.TryRead(keys)!.Length);
    }

    [Fact]
    public void CacheInAFolderThatCannotBeMade_IsNeitherWrittenNorRead_AndNothingThrows()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "nested");
        // A file already has the folder's name, so creating the folder fails; Write must swallow
        // that and TryRead return null.
        File.WriteAllText(blocker, "a file where the folder should be");
        var cache = new ClipCache(CachePath, "v1");

        cache.Write(Keys, Clips());

        Assert.Null(cache.TryRead(Keys));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The name "click" differs in case from its key "Click", and the second clip has its own
    /// sample rate, so mixing up names and keys or assuming one rate would show.
    /// </summary>
    private static AudioClip[] Clips() =>
    [
        new("click", [0f, 0.5f, -0.25f, float.Epsilon, -1f]),
        Tones.Sine(220f, 0.1f, sampleRate: 22050),
    ];
}
