/*
 * Checks how preferences are encrypted, stored as JSON and recovered from damage. PrefsFile owns
 * the path and the key table; EncryptedPrefs and PlainPrefs are views over it, so both can share
 * one file and a single save writes the entries of both. EncryptedPrefs must be given its password
 * and salt through Init before use, and it passes keys as well as values through the cipher. Tests
 * that touch the disk work in a directory from TempDir.
 */
using System.Text.Json.Nodes;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Prefs;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine;

public class PrefsTests
{
    // Computed independently (a separate DES implementation, cross-checked with OpenSSL).
    [Theory]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "monedas", "cGl0Y2hzYWx0Z29hbHBvc3RzmnmbMNSLEIY=")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "150", "cGl0Y2hzYWx0Z29hbHBvc3Rz/Hs55SqXI8o=")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "", "cGl0Y2hzYWx0Z29hbHBvc3Rz0uhHnE2hA4U=")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "avatar_seleccion_", "cGl0Y2hzYWx0Z29hbHBvc3RzetJ2UIkk0seZKSAMEO5rlRI/bFmdztBq")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "-none", "cGl0Y2hzYWx0Z29hbHBvc3RzvyXWyXtCzk4=")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "Soccer12345", "cGl0Y2hzYWx0Z29hbHBvc3Rzfejc+8StVLCjwvNs1/VKsg==")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "\u00D1and\u00FA \u00E1 \u00E9", "cGl0Y2hzYWx0Z29hbHBvc3Rzeg8lW45k0cHpExd2QKuvgw==")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "\u041F\u0440\u0438\u0432\u0435\u0442", "cGl0Y2hzYWx0Z29hbHBvc3RzfOdh098Bgc3bHZAvj1aVHg==")]
    [InlineData("kickaboutx", "pitchsaltgoalposts", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "cGl0Y2hzYWx0Z29hbHBvc3RzMFhilpm60rOW5C8SumKGYOGmNUf86qKjAqqUV5l+B5h/XLC57jwEnWKLoidcrHf2")]
    [InlineData("abcdefghij", "saltsaltsaltsaltsa", "monedas", "c2FsdHNhbHRzYWx0c2FsdHNhJTTbo+W73Mw=")]
    [InlineData("abcdefghij", "saltsaltsaltsaltsa", "", "c2FsdHNhbHRzYWx0c2FsdHNhZWj4lOdh+pQ=")]
    [InlineData("abcdefghij", "saltsaltsaltsaltsa", "ES", "c2FsdHNhbHRzYWx0c2FsdHNh7G1WhBvj+gI=")]
    public void TheStoredFormMatchesIndependentVectors(string password, string salt, string plain, string stored)
    {
        // The same password, salt and text must give the same stored text every time. Lookups
        // depend on it: a key is found by encrypting its name again and searching for the result,
        // so any per-call randomness would make saved entries unreachable.
        var cipher = new PrefsCipher(password, salt);
        Assert.Equal(stored, cipher.Encrypt(plain));
        Assert.Equal(plain, cipher.Decrypt(stored));
    }

    [Fact]
    public void KeysAndValuesAreStoredEncryptedAsStringsInTheSameObject()
    {
        var dir = TempDir.Create();
        var file = PrefsFile.Open(Path.Combine(dir, "prefs.json"));
        var store = new EncryptedPrefs(file);
        store.Init("kickaboutx", "pitchsaltgoalposts");
        store.SetInt("monedas", 150);
        // Written through a second view of the same PrefsFile, so the Save on the encrypted store
        // below also puts this entry on disk.
        new PlainPrefs(file).SetInt("musica", 0);
        store.Save();

        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))!.AsObject();
        // The cast to string fails on a JSON number, so this also proves that the integer 150 was
        // encrypted as text. The plain entry on the next line stays a number under its readable
        // name.
        Assert.Equal("cGl0Y2hzYWx0Z29hbHBvc3Rz/Hs55SqXI8o=", (string?)json["cGl0Y2hzYWx0Z29hbHBvc3RzmnmbMNSLEIY="]);
        Assert.Equal(0, (int?)json["musica"]);

        // A fresh file object and store share no memory with the first pair, so 150 can only come
        // from the disk.
        var reopened = new EncryptedPrefs(PrefsFile.Open(Path.Combine(dir, "prefs.json")));
        reopened.Init("kickaboutx", "pitchsaltgoalposts");
        Assert.Equal(150, reopened.GetInt("monedas"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("cGl0Y2hzYWx0Z29hbHBvc3RzAAAAAAAAAAA=")] // right salt, garbage cipher text
    [InlineData("c2hvcnQ=")] // shorter than the salt
    public void AValueThatCannotBeDecryptedIsLoggedAndReadsAsTheDefault(string stored)
    {
        var file = PrefsFile.InMemory();
        var store = new EncryptedPrefs(file);
        store.Init("kickaboutx", "pitchsaltgoalposts");
        // Goes past the store and plants the bad text under the encrypted key, the one place where
        // GetInt will look for it.
        file.SetString(new PrefsCipher("kickaboutx", "pitchsaltgoalposts").Encrypt("monedas"), stored);
        using var log = new LogCapture(Log.Current);
        // A default of 7 tells the fallback apart from a zero that a failed parse might leave
        // behind.
        Assert.Equal(7, store.GetInt("monedas", 7));
        // The process's log: a server test running beside this one may be writing it in the server's line format.
        Assert.Contains(log.Lines, l => l.Contains(" Decrypt Exception: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void AnIntegerReadOfTextThatIsNotAWholeNumberYieldsTheDefault(string text)
    {
        var store = new EncryptedPrefs(PrefsFile.InMemory());
        store.Init("kickaboutx", "pitchsaltgoalposts");
        store.SetString("monedas", text);
        // The text decrypts correctly and fails only as a number: 99999999999 exceeds the int
        // maximum of 2147483647, and 12.5 is neither rounded nor cut. A missing key gives the same
        // default on the next line.
        Assert.Equal(-1, store.GetInt("monedas", -1));
        Assert.Equal(-1, store.GetInt("never written", -1));
    }

    /// <summary>
    /// A missing Init is a programming mistake, so it throws instead of reading as a default the
    /// way damaged data does.
    /// </summary>
    [Fact]
    public void UsingTheEncryptedStoreBeforeItIsInitialisedIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => new EncryptedPrefs(PrefsFile.InMemory()).GetInt("monedas"));

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": {\"nested\": true}}")]
    public void AnUnreadableFileIsKeptAsideAndTheGameStartsWithDefaults(string content)
    {
        var dir = TempDir.Create();
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        using var log = new LogCapture(Log.Current);

        var file = PrefsFile.Open(path);

        // The third input is valid JSON and does hold "a", yet the key is absent: one value of an
        // unsupported kind rejects the whole file, not just its own entry.
        Assert.False(file.HasKey("a"));
        // The bad file is moved, not copied, so a later save cannot overwrite the player's data
        // and the next start does not meet it again.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Texts, l => l.Contains("kept aside", StringComparison.Ordinal));
    }

    [Fact]
    public void OpeningTheStoreRemovesWhatKilledSavesLeftAndNothingElse()
    {
        var dir = TempDir.Create();
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, """{ "musica": 0 }""");
        // Runs a command that ends at once, to get a process id that really existed and is no
        // longer running. It needs a system with a "true" program on its path.
        using var finished = System.Diagnostics.Process.Start("true")!;
        finished.WaitForExit();
        // Imitates the name of a temporary save file, which carries the id of the process writing
        // it.
        string Temp(int pid) => $".prefs-{pid}-{Guid.NewGuid():N}.tmp";
        var killed = Temp(finished.Id);
        // Each name has its own reason to survive: the live file, temporaries of two running
        // processes (this one, and id 1 on Unix), a name without a process id, and a file set
        // aside earlier.
        string[] kept = ["prefs.json", Temp(Environment.ProcessId), Temp(1), ".prefs-notes.tmp", "prefs.json.unreadable-20250101000000"];
        // Skips prefs.json, which already has its content; overwriting it with {} would lose the
        // value read at the end.
        foreach (var name in kept.Skip(1).Append(killed)) File.WriteAllText(Path.Combine(dir, name), "{}");

        var file = PrefsFile.Open(path);

        // Both sides are sorted because directory listings come in no promised order.
        Assert.Equal(kept.Order(), Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.True(file.TryGetInt("musica", out var musica) && musica == 0);
    }

    [Fact]
    public async Task TheFileOnDiskIsAlwaysWholeWhileSavesFollowEachOther()
    {
        var dir = TempDir.Create();
        var path = Path.Combine(dir, "prefs.json");
        var file = PrefsFile.Open(path);
        // A large value stretches each write, so a save that rewrote the file in place would very
        // likely be caught half done by a reader.
        file.SetString("padding", new string('x', 200_000));
        // The file must exist before the first read below, whenever the writer task gets going.
        file.Save();
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            for (var i = 0; !stop.IsCancellationRequested; i++)
            {
                file.SetInt("counter", i);
                file.Save();
            }
        });

        for (var reads = 0; reads < 300; reads++)
        {
            var text = File.ReadAllText(path);
            // Parse throws on truncated or empty text, so each pass checks for a complete document
            // while saves go on.
            Assert.IsType<JsonObject>(JsonNode.Parse(text));
        }

        stop.Cancel();
        // Waiting rethrows any failure from the writer's saves and makes sure none is in progress;
        // otherwise a temporary file in use could fail the next check.
        await writer;
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }
}
