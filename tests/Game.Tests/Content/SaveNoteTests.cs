/*
 * Checks that failing saves bring up a single on-screen note, which outlives a scene change and
 * goes away once a save gets through. The test points a file-backed store at a temporary folder,
 * blocks the save path, and runs frames until the note appears, then unblocks the path and runs
 * frames until it is gone. Both waits go through helpers that pair game frames with real time,
 * with a deadline on waiting for a condition.
 */
using System.Diagnostics;
using System.Text.Json;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

public sealed class SaveNoteTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-note-").FullName;

    private string SavedPath => Path.Combine(_folder, FileKeyValueStore.FileName);

    /// <summary>
    /// xUnit calls this after the test method has returned, when its using declarations have
    /// already disposed the store that writes into this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SavesThatFail_ShowOneNoteOverMenuAndRace_UntilASaveWorksAgain()
    {
        using var game = new GameHarness();
        using var store = new FileKeyValueStore(_folder, _ => { });
        // Building the harness puts its in-memory store into SavedState, so the file store has to
        // be set afterwards or no save would reach the folder.
        SavedState.Store = store;
        SaveNote.Follow(game.World, store);
        game.Load("MainMenu");
        game.Tick(2);
        Assert.Null(SaveNote.Current);

        // Nothing can be renamed over a folder, even by root.
        Directory.CreateDirectory(Path.Combine(SavedPath, "blocker"));
        SavedState.AddInt("TotalCoins", 5);
        SavedState.Save();
        TickUntil(game, () => SaveNote.Current != null);
        var note = SaveNote.Current!;
        Assert.Equal(SaveNote.Lead + "the disk reports an error; it will be saved when it works again", note.Label.Value);

        game.Load("highway");
        TickFor(game, TimeSpan.FromSeconds(2));
        Assert.Same(note, SaveNote.Current);
        // Drawn once, last of all, over the race and its HUD.
        var drawn = new UiDrawList();
        game.World.Ui.CollectDrawList(drawn);
        Assert.Single(drawn.Items.ToArray(), item => item.Source is Text text && text.Value.StartsWith(SaveNote.Lead, StringComparison.Ordinal));
        Assert.Same(note.Label, drawn.Items[^1].Source);

        // The test asks for no further save after this, so it relies on the store's own retry to
        // write the file and clear the note.
        Directory.Delete(SavedPath, recursive: true);
        TickUntil(game, () => SaveNote.Current == null);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(SavedPath));
        Assert.Equal(store.GetInt("TotalCoins"), saved.RootElement.GetProperty("TotalCoins").GetInt32());
        game.AssertNoExceptions();
    }

    // The store retries on the wall clock, so frames go by at about the pace of play.
    private static void TickUntil(GameHarness game, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"still not so after {Patience.TotalSeconds} s");
            game.Tick();
            Thread.Sleep(5);
        }
    }

    private static void TickFor(GameHarness game, TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time)
        {
            game.Tick();
            Thread.Sleep(5);
        }
    }
}
