/*
 * Makes saving fail by putting a file where the data folder belongs, then checks what the player
 * is told and that play continues. Writes run off the frame, so the tests wait for the writer and
 * then step the host, which is when a failure reaches the game. The last test does the same to the
 * real program and reads the count of failed saves from its report.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>A data folder that refuses every save: the player hears of it once, in their language, and plays on.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), "reefshot-trouble-" + Guid.NewGuid().ToString("N"));

    public SaveTroubleTests() => File.WriteAllText(path, "a file where the data folder should be");

    public void Dispose()
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// Null while no toast is showing, so a text left over in a hidden toast is not mistaken for a
    /// message.
    /// </summary>
    static string ToastText => Toast.instance.isShowing ? Toast.instance.messageTransform.GetComponent<Label>().Text : null;

    [Theory]
    [InlineData("English", "cannot be saved", "a file stands where the data folder should be")]
    [InlineData("Vietnamese", "Không thể lưu", "có một tệp nằm ở chỗ của thư mục dữ liệu")]
    [InlineData("Indonesian", "tidak dapat disimpan", "ada file di tempat folder data")]
    public void ARefusedSaveIsToldOnceAndPlayGoesOn(string language, string saying, string why)
    {
        // Log lines go to a writer in memory, which keeps the expected failures out of the test
        // output.
        var store = new FileSettingsStore(path, new TextLogSink(new StringWriter()));
        var host = GameHosts.Start(Const.OFFLINE_SCENE, store, s => s.Localization.Language = language);
        CurrencyController.DebitBalance(1);
        host.Step();
        store.WaitForWriter(); // the write runs off the frame, as slow as a busy machine makes it; the next frame hears of it
        host.Step();
        Assert.True(store.SaveErrors >= 1);
        Assert.Contains(saying, ToastText);
        Assert.Contains(why, ToastText);

        // every later failed save goes unsaid; the balance stays exact in memory
        int shown = 0;
        // Starts from the toast already on screen, so that one is not counted again. Once it
        // hides, this becomes null, and even the same text coming back would count as a new
        // telling.
        string last = ToastText;
        // Twelve seconds at 60 frames each make 720 frames, with a debit on every twentieth: 36
        // debits, and so repeated saves that fail.
        for (int i = 0; i < 60 * 12; i++)
        {
            store.WaitForWriter();
            if (i % 20 == 0) CurrencyController.DebitBalance(1);
            host.Step();
            string now = ToastText;
            if (now != null && now != last) shown++;
            last = now;
        }
        Assert.Equal(0, shown);
        Assert.True(store.SaveErrors > 2);
        // One debit before the loop and 36 inside it leave 963 of the 1000 coins.
        Assert.Equal(1000 - 37, CurrencyController.GetBalance());
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void ATellingThatMeetsAnotherToastWaitsForItInsteadOfBeingDropped()
    {
        var store = new FileSettingsStore(path, new TextLogSink(new StringWriter()));
        var host = GameHosts.Start(Const.OFFLINE_SCENE, store);
        host.Step();
        // The other toast must be up before the debit, so that the failure is reported while the
        // place is taken. It lasts 4 s and the loop allows 8 s, which leaves time for the waiting
        // message to follow.
        Toast.instance.ShowMessage("something else", 4f);
        CurrencyController.DebitBalance(1);
        bool told = false;
        for (int i = 0; i < 60 * 8 && !told; i++)
        {
            store.WaitForWriter();
            host.Step();
            told = ToastText?.Contains("cannot be saved") ?? false;
        }
        Assert.True(told);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheQuitQuestionNeverSaysTheCoinsAreSavedWhenTheyAreNot(bool refused)
    {
        // The refused case uses the file made by the constructor; the other names a folder that
        // does not exist yet and has to be removed at the end.
        string folder = refused ? path : Path.Combine(Path.GetTempPath(), "reefshot-fine-" + Guid.NewGuid().ToString("N"));
        var store = new FileSettingsStore(folder, new TextLogSink(new StringWriter()));
        try
        {
            var host = GameHosts.Start(Const.HOME_SCENE, store);
            host.RunSeconds(0.5f);
            CurrencyController.DebitBalance(1);
            host.Step();
            host.Back();
            host.RunSeconds(0.5f);
            var quit = Assert.IsType<QuitGameDialog>(DialogController.instance.current);
            string expected = Localization.Get(refused ? QuitGameDialog.UNSAVED : QuitGameDialog.SAVED);
            Assert.Equal(expected, quit.message.GetComponent<Label>().Text);
        }
        finally
        {
            // Without this wait a late write could put a file into the folder while it is being
            // deleted.
            store.WaitForWriter(); // a write may still be under way
            if (!refused && Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void TheHeadlessReportCountsTheFailedSaves()
    {
        // a file where the folder should be is refused at the start: here every save meets a folder where its temporary file goes
        string folder = path + "-folder";
        // Creating this directory also creates the data folder around it, so the start accepts the
        // folder, but the temporary file cannot be opened where a directory stands.
        Directory.CreateDirectory(SafeFile.TemporaryOf(Path.Combine(folder, FileSettingsStore.FileName)));
        try
        {
            var report = GameProcess.RunHeadless($"--frames 30 --data-dir \"{folder}\"");
            Assert.True(report.GetProperty("save_errors").GetInt32() >= 1);
        }
        finally { Directory.Delete(folder, true); }
        // A run with nothing in its way must report zero, which shows that the count above comes
        // from the blocked file.
        var fine = GameProcess.RunHeadless("--frames 30");
        Assert.Equal(0, fine.GetProperty("save_errors").GetInt32());
    }
}
