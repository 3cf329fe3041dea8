/*
 * Checks that progress survives whatever happens to the save files: crashes, a full disk,
 * unreadable or forged data, and a reset. The tests work on the files of a HeadlessMachine held in
 * memory, where BeforeStep can fail a chosen file operation and stalled workers hold back
 * background work. Sealed makes an encrypted save with a known amount of money, and
 * MoneyAtNextStart tells which save a fresh game would pick from a set of files. The amounts
 * differ, so the money alone shows which file was loaded.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorvale.Tests;

public class SaveTests
{
    private static void Earn(int money) => EconomyManager.Instance!.AddMoney(money, countAsEarned: true, "test");

    /// <summary>What a game started now, on a copy of these files, would find in the wallet.</summary>
    private static int MoneyAtNextStart(Dictionary<string, byte[]> files)
    {
        var machine = new HeadlessMachine();
        // The files go into a machine of their own, so that what this game writes does not change
        // the set under test.
        foreach (var (name, bytes) in files) machine.Files.Contents[name] = bytes;
        using var cafe = TestCafe.Launch(machine);
        cafe.Await(() => SaveManager.Loaded is not null);
        return cafe.Money;
    }

    /// <summary>
    /// Each encryption gives different bytes, so repeating it finds a file that meets the
    /// condition. The sequence is lazy and without a condition stops at the first. A cafe is
    /// launched beforehand because the key comes from its settings.
    /// </summary>
    private static byte[] Sealed(int money, Func<byte[], bool>? wanted = null)
    {
        using var cafe = TestCafe.Launch();
        cafe.Step();
        return Enumerable.Range(0, 10_000).Select(_ => SaveSecurity.Encrypt(SaveJson.Serialize(TestCafe.Save(money)))).First(wanted ?? (_ => true));
    }

    [Fact]
    public void The_file_is_a_vector_the_ciphertext_and_a_tag_under_the_derived_keys()
    {
        using var cafe = TestCafe.Start(edit: data => data.ActiveBoosts.Add(new() { Type = ShopItemType.WorkerSpeedBoost, IsPermanent = true }));
        Earn(123);
        cafe.Wait(0.1);
        // The file is a 16 byte vector, then the ciphertext, then a 32 byte tag. The ranges below
        // cut it up accordingly.
        var (file, (seed, salt, iterations)) = (cafe.Machine.Files.Contents[SaveFiles.Main], cafe.Settings.SaveKey);

        // One derivation yields 64 bytes: the first 32 are the AES key and the last 32 the key of
        // the tag.
        var keys = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(seed), Encoding.UTF8.GetBytes(salt), iterations, HashAlgorithmName.SHA256, 64);
        using var aes = Aes.Create();
        aes.Key = keys[..32];
        var json = JsonDocument.Parse(aes.DecryptCbc(file[16..^32], file[..16])).RootElement;

        // The tag covers the vector as well as the ciphertext, so neither can change unnoticed.
        Assert.Equal(HMACSHA256.HashData(keys[32..], file[..^32]), file[^32..]);
        Assert.Equal((123, 5), (json.GetProperty("Money").GetInt32(), json.GetProperty("ActiveBoosts")[0].GetProperty("Type").GetInt32()));
        // This pins the shape of the format. Adding, removing or moving a field at either end
        // fails here, as a reminder that existing saves have to stay readable.
        Assert.Equal((48, "PlayerCharacterId", "AcceptedRulesAtMs"),
            (json.GetPropertyCount(), json.EnumerateObject().First().Name, json.EnumerateObject().Last().Name));
        // One byte is inverted in the vector, in the ciphertext and in the tag, and each time the
        // whole file must be refused with null.
        Assert.All([0, 20, file.Length - 1], at => Assert.Null(SaveSecurity.Decrypt([.. file[..at], (byte)~file[at], .. file[(at + 1)..]])));
    }

    [Fact]
    public void A_sealed_file_that_happens_to_begin_like_JSON_loads() =>
        Assert.Equal(77, MoneyAtNextStart(new() { [SaveFiles.Main] = Sealed(77, bytes => bytes[0] is (byte)'{' or (byte)'[') }));

    /// <summary>
    /// Plain saves begin with a bracket, and a random first byte is one of the two in about 1 of
    /// 128 files. Such a file must not be taken for plain text.
    /// </summary>
    [Fact]
    public void An_old_plain_save_loads_with_its_gaps_filled_and_is_sealed_by_the_next_write()
    {
        // The text has an unknown field, a null list and empty or null entries, and a byte order
        // mark is put before it. None of that may keep the 9 from loading.
        var text = """{"Unknown":1,"UnlockedZoneIDs":null,"Money":9,"DineInSeatedCustomers":[{}],"Counters":[null],"ActiveBoosts":[null]}""";
        using var cafe = TestCafe.On(TestCafe.MachineWith([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]));
        Assert.Empty(cafe.Data.DineInSeatedCustomers);

        Earn(1);
        cafe.Wait(0.1);

        Assert.Equal(10, cafe.Stored().Money);
    }

    [Fact]
    public void Requests_in_one_frame_make_one_pass_and_those_during_a_write_one_more()
    {
        using var cafe = TestCafe.Start();
        var writes = 0;
        SaveManager.OnSaveWritten.Add(() => writes++);
        // A listener that throws must not stop the write. Its error ends up as a warning.
        SaveManager.OnSnapshotRequested.Add(() => throw new InvalidOperationException("one bad record"));

        // Stalled workers keep the first write unfinished while five more requests arrive. These
        // share a single second pass, so 15 requests make 2 writes and the last one holds all the
        // money.
        cafe.Machine.Workers.AreStalled = true;
        for (var i = 0; i < 10; i++) Earn(1);
        cafe.Wait(0.2);
        for (var i = 0; i < 5; i++) Earn(1);
        cafe.Machine.Workers.AreStalled = false;
        cafe.Wait(0.5);

        Assert.Equal((2, 15), (writes, cafe.Stored().Money));
        Assert.Contains("[SaveManager] Snapshot error: one bad record", cafe.Machine.Warnings);
    }

    [Fact]
    public void Nothing_is_written_before_the_load_has_finished()
    {
        var original = Sealed(500);
        var machine = TestCafe.MachineWith(original);
        // The load cannot finish while the workers are stalled, so the save request, the pause and
        // the closing of the cafe all come too early to write.
        machine.Workers.AreStalled = true;
        using (var cafe = TestCafe.Launch(machine))
        {
            cafe.Wait(3);
            Assert.True(LoadingManager.Instance!.IsLoading);
            SaveManager.RequestSave();
            cafe.App.SetPaused(true);
            cafe.App.ResumeAwaitedWork();
        }

        // Writing the empty state of a game that is still loading would have replaced the 500.
        Assert.Equal(original, machine.Files.Contents[SaveFiles.Main]);
        Assert.DoesNotContain(SaveFiles.Backup, machine.Files.Contents.Keys);
    }

    [Theory]
    [InlineData(SaveFiles.Main)]
    [InlineData(SaveFiles.Backup)]
    [InlineData(SaveFiles.Temporary)]
    public void Dying_or_failing_at_any_step_of_a_write_leaves_the_old_save_or_the_new(string onlyFile)
    {
        var original = Sealed(100);
        var aftermaths = new List<Dictionary<string, byte[]>>();
        // Each round fails a later step. The count starts at 1 merely to let the first round in,
        // then is taken anew in every round and includes steps that follow the failure.
        for (var (failAt, steps) = (0, 1); failAt < steps; failAt++)
        {
            var machine = new HeadlessMachine { Files = { Contents = { [onlyFile] = original } } };
            using var cafe = TestCafe.On(machine);
            steps = 0;
            machine.Files.BeforeStep = (_, _) =>
            {
                if (steps++ != failAt) return;
                // The files at this very moment are what a crash would leave. The copy taken after
                // the wait is what a failed write leaves when the game lives on.
                aftermaths.Add(new(machine.Files.Contents));
                throw new IOException("broken");
            };
            Earn(1);
            cafe.Wait(0.1);
            aftermaths.Add(new(machine.Files.Contents));
            machine.Files.BeforeStep = null;
            machine.Errors.Remove("[SaveManager] Error during save process: broken");
        }

        // A round adds at most two sets of files, so six mean at least three rounds and the loop
        // cannot have ended early unnoticed.
        Assert.True(aftermaths.Count >= 6);
        // 100 is the old save and 101 the new one. Any other amount means that both were lost.
        Assert.All(aftermaths, files => Assert.InRange(MoneyAtNextStart(files), 100, 101));
    }

    [Fact]
    public void A_full_disk_costs_no_save_and_saving_goes_on_when_there_is_room_again()
    {
        using var cafe = TestCafe.Start(money: 100);
        // The assignment to a discard is there because a throw expression may stand in a
        // conditional but a conditional alone is not a statement.
        cafe.Machine.Files.BeforeStep = (step, _) => _ = step == "fill" ? throw new IOException("No space left on device") : "";
        for (var i = 0; i < 3; i++)
        {
            Earn(1);
            cafe.Wait(0.1);
        }

        cafe.ExpectError("No space left");
        Assert.Equal(100, MoneyAtNextStart(cafe.Machine.Files.Contents));

        cafe.Machine.Files.BeforeStep = null;
        cafe.Restart();
        // The three coins earned while the disk was full were still in memory and reach the file
        // once writing works.
        Assert.Equal(103, cafe.Money);
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, Progression.StartingMoney)]
    public void A_file_that_could_not_be_read_is_kept_whatever_is_saved_afterwards(bool hasBackup, int money)
    {
        var precious = Sealed(5000);
        var machine = TestCafe.MachineWith(precious);
        if (hasBackup) machine.Files.Contents[SaveFiles.Backup] = Sealed(40);
        // Only reading the main file fails. The file itself is intact, so it must not be treated
        // as worthless.
        machine.Files.BeforeStep = (step, name) => _ = (step, name) == ("read", SaveFiles.Main) ? throw new IOException("passing trouble") : "";
        using var cafe = TestCafe.On(machine);
        machine.Files.BeforeStep = null;
        Assert.Equal(money, cafe.Money);

        // The restarts give later saves the chance to replace both the main file and the backup.
        // The unread file has to survive under its own name.
        for (var i = 0; i < 3; i++) cafe.Restart();

        Assert.Equal(precious, machine.Files.Contents["gamedata.json.unreadable-1"]);
    }

    [Fact]
    public void A_cloud_copy_replaces_the_save_for_the_next_start_and_a_forged_one_changes_nothing()
    {
        var cloud = Sealed(900);
        using var cafe = TestCafe.Start(money: 5);

        // Inverting the last byte breaks the tag, so the copy is refused and the running game goes
        // on saving as before.
        var forged = SaveManager.Instance!.ReplaceLocalSaveWithCloudBytesAsync([.. cloud[..^1], (byte)~cloud[^1]]);
        Earn(1);
        cafe.Wait(0.2);
        Assert.Equal((true, 6), (forged is { IsCompleted: true, Result: false }, cafe.Stored().Money));

        var genuine = SaveManager.Instance.ReplaceLocalSaveWithCloudBytesAsync(cloud);
        cafe.Await(() => genuine is { IsCompleted: true, Result: true });
        // Money earned after the replacement belongs to the old game. If it were still saved, the
        // restart would find 7 instead of 900.
        Earn(1);
        cafe.Restart();
        Assert.Equal(900, cafe.Money);
    }

    [Fact]
    public void The_developer_reset_begins_a_new_game_into_which_nothing_of_the_old_leaks()
    {
        using var cafe = TestCafe.Start(money: 500, owning: ["tea"]);
        // An item on the counter, a paid zone and the money are three kinds of state that could
        // leak into the new game.
        cafe.The<CounterInteraction>().AddItem(Products.Tea);
        cafe.App.Scenes.Root.Attach(new DeveloperReset());
        cafe.Step();

        cafe.Hands.Press(Key.F9);
        cafe.FinishLoading();

        // The<UnlockZone> expects a single zone, and finding tea there shows that it is for sale
        // again.
        Assert.Equal((Progression.StartingMoney, "tea"), (cafe.Money, cafe.The<UnlockZone>().ZoneID));
        Assert.Empty(cafe.The<CounterInteraction>().Items);
    }
}
