/*
 * Checks that the saved game and the separate file of each hero survive restarts, keep their JSON
 * format and are not lost when something is damaged, missing or cannot be written. Most tests
 * change the state, or the files through Restart's callback while the game is closed, then start
 * again and compare the loaded state, the files and the logged errors. An unusable SaveGame.json
 * stops the game, while an unusable hero file only leaves that hero out. Several tests block a
 * write by putting a folder where a file should go.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Meta;

public sealed class SavedGameTests : IDisposable
{
    private readonly ProgressWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Progress_of_every_kind_survives_a_restart()
    {
        var hero = game.Saved.PoolDices[0];
        Give("Coins", 5000);
        Give("Emberglass", 50);
        Give("CommonScroll", 1);
        Give("Crown", 2);
        hero.LevelUp();
        hero.TierUp();
        foreach (var piece in hero.GearRecipe!.gearItems) Give(piece.name, 1);
        hero.AutoEquip();
        hero.LevelUpGear();
        // LevelUpGear has moved the hero on to recipe index 1, so GearRecipe is read again here
        // and a piece equipped after that move is saved too.
        Give(hero.GearRecipe.gearItems[0].name, 1);
        hero.AutoEquip();
        game.Root.missionManager.StartMonitoringMissions(Assets.Get<MissionType>("MenuMissions"));
        game.Root.summonManager.SummonNewDice(Assets.Get<EconomyItem>("CommonScroll"));
        game.Saved.PlayerCreature.RemoveFromParty(0);
        game.Saved.PlayerCreature.AddToParty(game.Saved.PoolDices[^1], insertInFirstNull: true);
        game.Saved.progression.EnterOnMapAt(0);
        game.Saved.progression.EnterOnMapLevelAt(0, 0);
        game.Saved.tutorials.AddTutorial("Dice");
        AnalyticManager.Event<FtueInteractionEvent>().SendEvent("Step");
        // Taking the snapshot also saves, which puts the changes on disk before the restart.
        var before = Snapshot();

        game.Restart();

        Assert.Equal(before, Snapshot());
        Assert.Equal((2, 2, 1), (game.Saved.PoolDices[0].level, game.Saved.PoolDices[0].tier, game.Saved.PoolDices[0].currentRecipeIndex));
        // The pool began with three heroes and the summon made a fourth. With hero 0 out of the
        // party and the new one in, the party is heroes 1, 2 and 3 of the pool.
        Assert.Equal(game.Saved.PoolDices.Skip(1), game.Saved.PlayerCreature.party);

        string Snapshot()
        {
            game.Root.savedDataManager.Save();
            // The time of saving is cleared because it may differ between the two snapshots
            // without any progress being lost.
            game.Saved.LastTimeSavedDateTime = default;
            // The saved game lists its heroes by id, so the text of each hero is joined to it to
            // compare their own fields as well.
            return string.Concat(game.Saved.PoolDices.Select(SaveJson.Write).Append(SaveJson.Write(game.Saved)));
        }
    }

    [Fact]
    public void The_files_keep_their_format_under_a_decimal_comma()
    {
        // The invariant culture is read-only, so a clone is changed. Under it, text made with the
        // current culture would show 1.5 as 1,5 and put dots between hours, minutes and seconds.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.DateTimeFormat.TimeSeparator) = (",", ".");
        var hero = game.Saved.PoolDices[0];
        var usual = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            hero.absorbedStats.atk = 1.5f;
            game.Saved.progression.EnterOnMapAt(0);
            // The level is entered and never finished, which is why the progression text below has
            // timesAbandoned at 1.
            game.Saved.progression.EnterOnMapLevelAt(0, 0);
            game.Root.savedDataManager.Save();
            game.Restart();
        }
        finally
        {
            // The culture is put back even when a step throws, so that it does not leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = usual;
        }

        var save = JsonNode.Parse(File.ReadAllText(game.SaveFile))!;
        // The names are compared in their order, so a field that is renamed, moved, added or
        // dropped fails the test.
        Assert.Equal(
            "combatPartyId poolDicesId _summonLevel1SequentialIndex _summonLevel2SequentialIndex lastTimeSavedDateTime "
            + "ftueSteps progression "
            + "economyInventory gearInventory currentMissionData missionsCompleted tutorials", Members(save));
        Assert.Equal("2026-03-14 09:00:00Z", (string)save["lastTimeSavedDateTime"]!);
        Assert.Equal(
            """{"maps":[{"index":0,"levels":[{"stars":0,"score":0,"timesLost":0,"timesWin":0,"timesAbandoned":1}]}]}""",
            save["progression"]!.ToJsonString());
        Assert.Equal("item amount", Members(save["economyInventory"]!["itemsAmounts"]![0]!));
        Assert.Equal("id status missionsData", Members(save["currentMissionData"]!));
        Assert.Equal("""{"currentAmount":0,"status":0}""", save["currentMissionData"]!["missionsData"]![0]!.ToJsonString());

        var file = JsonNode.Parse(File.ReadAllText(game.FileOf(hero.id)))!;
        Assert.Equal("id dice tier level currentRecipeIndex equipedGear itemStats absorbedStats", Members(file));
        Assert.Equal("hp enr def atk hr emp criticalAtkChance criticalAtkMultiplier criticalAtkEvasion kills", Members(file["itemStats"]!));
        Assert.Equal(1.5f, game.Saved.PoolDices[0].absorbedStats.atk);

        static string Members(JsonNode node) => string.Join(' ', node.AsObject().Select(member => member.Key));
    }

    [Fact]
    public void Heroes_made_in_one_tick_get_a_file_each()
    {
        // Both heroes are added without a step of the game between them, so the clock alone cannot
        // tell their ids apart. With the three from the start that makes five.
        var pattern = game.Saved.PoolDices[0];
        game.Saved.AddDiceToPartySavegame(pattern);
        game.Saved.AddDiceToPartySavegame(pattern);
        game.Root.savedDataManager.Save();
        game.Restart();

        Assert.Equal(5, game.Saved.PoolDices.DistinctBy(hero => hero.id).Count());
        // An id is the hero's keyname, a space and exactly 18 digits.
        Assert.All(game.Saved.PoolDices, hero => Assert.Matches($"^{hero.dice.keyname} [0-9]{{18}}$", hero.id));
    }

    /// <summary>
    /// Each row is the whole text of SaveGame.json. Some are empty or cut short, others are
    /// well-formed JSON with a wrong type, a null, an unknown item or a number out of range, such
    /// as an amount of -5 or a status of 9.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"poolDicesId":["@"],"progression":{"ma""")]
    [InlineData("""{"poolDicesId":"@"}""")]
    [InlineData("""{"poolDicesId":["@",null]}""")]
    [InlineData("""{"poolDicesId":["nobody 1"]}""")]
    [InlineData("""{"poolDicesId":["@"],"progression":null}""")]
    [InlineData("""{"poolDicesId":["@"],"progression":{"maps":[{"index":0,"levels":null}]}}""")]
    [InlineData("""{"poolDicesId":["@"],"progression":{"maps":[{"index":3}]}}""")]
    [InlineData("""{"poolDicesId":["@"],"_summonLevel1SequentialIndex":-1}""")]
    [InlineData("""{"poolDicesId":["@"],"economyInventory":{"itemsAmounts":[{"item":"Coins","amount":-5}]}}""")]
    [InlineData("""{"poolDicesId":["@"],"gearInventory":{"itemsAmounts":[{"item":"Spoon","amount":1}]}}""")]
    [InlineData("""{"poolDicesId":["@"],"currentMissionData":{"id":"first-steps","status":9}}""")]
    [InlineData("{\"poolDicesId\":[\"@\",\"@\u00ff\"]}")]
    public void An_unusable_save_stops_the_game_and_is_left_untouched(string text)
    {
        // The @ becomes the id of a hero whose file is sound, so that a row fails for its own
        // damage and not for want of a hero.
        text = text.Replace("@", game.Saved.PoolDices[0].id);
        game.ExpectsErrors = true;
        List<(string, string)> files = [];
        game.Restart(() =>
        {
            // Byte for character: a 'ÿ' becomes the byte 0xFF, which is not UTF-8.
            File.WriteAllText(game.SaveFile, text, System.Text.Encoding.Latin1);
            files = AllFiles();
        });

        // A save now would replace the player's file with the state of a game that never loaded,
        // so it has to be refused.
        Assert.False(game.Root.savedDataManager.Save());
        // Two more seconds leave room for a late start or a delayed write to show itself before
        // the checks.
        game.StepSeconds(2);
        Assert.False(VEXManager.isReady);
        Assert.NotEqual(0, game.World.ExitCode);
        Assert.Contains(game.TakeErrors(), error => error.Contains("SaveGame.json"));
        Assert.Equal(files, AllFiles());

        // The folder is read with its subfolders and the contents are compared as bytes. Paths are
        // sorted because GetFiles promises no order.
        List<(string, string)> AllFiles() =>
            [.. Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).Order()
                .Select(path => (path, Convert.ToBase64String(File.ReadAllBytes(path))))];
    }

    [Theory]
    [MemberData(nameof(HostileFiles.EveryKind), MemberType = typeof(HostileFiles))]
    public void A_save_that_is_no_plain_file_of_sane_size_stops_the_game_and_stays(HostileFiles.Kind kind)
    {
        game.ExpectsErrors = true;
        game.Restart(() => HostileFiles.Put(kind, game.SaveFile));

        Assert.False(game.Root.savedDataManager.Save());
        Assert.False(VEXManager.isReady);
        // The path can be reached and what lies there is unusable, which the game must keep apart
        // from a drive that is absent.
        Assert.False(game.Root.savedDataManager.IsUnreachable);
        Assert.Contains(game.TakeErrors(), error => error.Contains("SaveGame.json cannot be read"));
        // The two sides must agree: the giant file still has its 1,100,000,000 bytes, and no other
        // kind has turned into such a file. Exists is asked first because Length throws for a
        // missing file.
        Assert.Equal(kind == HostileFiles.Kind.Giant, File.Exists(game.SaveFile) && new FileInfo(game.SaveFile).Length == 1_100_000_000);
        // File.Exists is false for a folder, for example, so IsTaken is asked whether something
        // still holds the path.
        Assert.True(SafeFile.IsTaken(game.SaveFile));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(game.SaveFile)!, "*" + SafeFile.TemporarySuffix));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_on_a_drive_that_is_not_there_is_called_unreachable_and_nothing_is_written(bool isFolderALink)
    {
        var drive = Path.Combine(game.DataFolder, "drive");
        game.ExpectsErrors = true;
        game.Restart(() =>
        {
            var folder = Path.GetDirectoryName(game.SaveFile)!;
            // The missing drive is met in two ways, with the whole folder as a link or with
            // SaveGame.json alone as one. Both links point below a folder named gone, or at it,
            // which does not exist.
            if (isFolderALink)
            {
                // The real folder has to move away first, since a link cannot be created at a path
                // that is in use.
                Directory.Move(folder, drive);
                Directory.CreateSymbolicLink(folder, Path.Combine(drive, "gone"));
            }
            else
            {
                Directory.CreateDirectory(drive);
                File.Delete(game.SaveFile);
                File.CreateSymbolicLink(game.SaveFile, Path.Combine(drive, "gone", "SaveGame.json"));
            }
        });

        Assert.False(game.Root.savedDataManager.Save());
        Assert.False(VEXManager.isReady);
        Assert.True(game.Root.savedDataManager.IsUnreachable);
        Assert.Contains(game.TakeErrors(), error => error.Contains("SaveGame.json cannot be reached"));
        // A save must not create the missing folder to make its write succeed, as that would start
        // a second saved game in the wrong place.
        Assert.False(Directory.Exists(Path.Combine(drive, "gone")));
    }

    [Fact]
    public void A_flood_of_missing_heroes_names_a_few_and_counts_the_rest()
    {
        var real = game.Saved.PoolDices.Count;
        game.ExpectsErrors = true;
        game.Restart(() => Edit(game.SaveFile, save =>
        {
            // The same 20,000 names go into the pool and the party, and a hero missing from both
            // must still be reported and counted once.
            foreach (var ghost in Enumerable.Range(0, 20_000)) save["poolDicesId"]!.AsArray().Add($"ghost {ghost}");
            foreach (var ghost in Enumerable.Range(0, 20_000)) save["combatPartyId"]!.AsArray().Add($"ghost {ghost}");
        }));

        var errors = game.TakeErrors();
        // Three lines name a ghost each and the fourth counts the others, 20,000 - 3 = 19,997.
        Assert.Equal(4, errors.Count);
        Assert.Contains("And 19,997 more heroes are left out of play.", errors[3]);
        Assert.Equal("ghost 0, ghost 1, ghost 2 and 19,997 more", Savegame.Listed(game.Saved.LeftOutNames));
        Assert.Equal(real, game.Saved.PoolDices.Count);
        Assert.True(game.Root.savedDataManager.Save());
        game.Restart();
        // Heroes left out of play keep their ids in the saved list, through a save and another
        // start, so they can return if their files do.
        Assert.Equal(real + 20_000, game.Saved.poolDicesId.Count);
        game.TakeErrors();
    }

    [Fact]
    public void A_saved_mission_pack_that_is_none_is_reset_to_the_first_with_a_line_in_the_log()
    {
        game.ExpectsErrors = true;
        // The id looks like a path but only has to match no known pack. That is not grave enough
        // to stop the game, so the start goes on with the first pack.
        game.Restart(() => Edit(game.SaveFile, save => save["currentMissionData"]!["id"] = "../../nosuch"));

        Assert.True(VEXManager.isReady);
        Assert.Same(game.Root.missionManager.missionsPack[0], game.Root.missionManager.CurrentMissionPack);
        Assert.Contains(game.TakeErrors(), error => error.Contains("../../nosuch"));
    }

    /// <summary>
    /// A null row means that the hero's file is deleted, and the others are its whole text. They
    /// are cut short, hold a wrong type, name an unknown hero or item, or go out of range, as tier
    /// 99 does. The value 3e38 still fits a float, so it must be refused for its size and not by
    /// the parser.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"dice":"Kessa","tier":1,"lev""")]
    [InlineData("""{"dice":"Kessa","tier":"one","level":1}""")]
    [InlineData("""{"dice":"Kessa","tier":99,"level":1}""")]
    [InlineData("""{"dice":"Nobody","tier":1,"level":1}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"itemStats":null}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"itemStats":{"hp":-1000}}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"absorbedStats":{"criticalAtkChance":-1}}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"itemStats":{"atk":3e38}}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"absorbedStats":{"hp":1000001}}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":100000}""")]
    [InlineData("""{"dice":"Kessa","tier":1,"level":1,"equipedGear":{"itemsAmounts":[{"item":"Spoon","amount":1}]}}""")]
    [InlineData("""{"id":"../escaped","dice":"Kessa","tier":1,"level":1}""")]
    public void A_damaged_hero_sits_out_until_its_file_is_mended(string? damage)
    {
        var (id, name) = (game.Saved.PoolDices[0].id, game.Saved.PoolDices[0].dice.GetDisplayName());
        // The sound text is kept so that the last part of the test can put it back.
        var (path, sound) = (game.FileOf(id), File.ReadAllText(game.FileOf(id)));
        game.ExpectsErrors = true;
        game.Restart(() =>
        {
            if (damage == null) File.Delete(path);
            else File.WriteAllText(path, damage);
        });

        Assert.Contains(game.TakeErrors(), error => error.Contains(id));
        // One of three heroes is out, and the party closes up to the two that remain.
        Assert.Equal((2, 2), (game.Saved.PoolDices.Count, game.Saved.PlayerCreature.Length));
        Assert.Equal([name], game.Saved.LeftOutNames);
        // A hero is added while the damaged one sits out, so the save that follows has a changed
        // list to write and must still keep the absent hero's id.
        game.Saved.AddDiceToPartySavegame(game.Saved.PoolDices[0]);
        Assert.True(game.Root.savedDataManager.Save());
        // The save may not touch the damaged file. For the null row the file must still be
        // missing, and not created anew.
        Assert.Equal(damage, File.Exists(path) ? File.ReadAllText(path) : null);

        game.Restart(() => File.WriteAllText(path, sound));
        Assert.Equal(4, game.Saved.PoolDices.Count);
        // The mended hero leads the party again, so its place was kept as well as its id. The
        // count of 4 is the first three and the one added meanwhile.
        Assert.Equal(id, game.Saved.PlayerCreature.GetLeader()?.id);
    }

    [Fact]
    public void An_id_cannot_lead_out_of_the_folder()
    {
        game.ExpectsErrors = true;
        game.Restart(() =>
        {
            // The file lies one folder above the heroes' own and holds a usable hero, so the id is
            // the only ground for leaving it out.
            File.WriteAllText(game.FileOf("../outside"), """{"id":"../outside","dice":"Kessa","tier":1,"level":1}""");
            Edit(game.SaveFile, save => save["poolDicesId"]!.AsArray().Add("../outside"));
        });

        Assert.Equal(3, game.Saved.PoolDices.Count);
        // Writing is held to the same rule as reading, and the next check shows that no file
        // appeared outside the folder.
        Assert.False(new DiceLevels { id = "../written" }.SaveToFile());
        Assert.False(File.Exists(game.FileOf("../written")));
        Assert.Contains(game.TakeErrors(), error => error.Contains("../outside"));
    }

    /// <summary>
    /// The first hero is listed under an id that names the saved game's file, is no plain file name or is too long to hold, and the
    /// file that the id names holds that hero, which for the saved game's own name means the hero's fields beside the saved game's.
    /// </summary>
    [Theory]
    [InlineData("SaveGame")]
    [InlineData("savegame")]
    [InlineData("<sprite=nope>x")]
    [InlineData("LONG")]
    public void An_id_that_cannot_name_a_hero_file_sits_out_and_names_no_file_it_writes(string id)
    {
        // Attribute arguments must be constants, so LONG marks the row whose id is built here. The
        // prefix has 6 characters, which puts the id 6 over the limit.
        id = id == "LONG" ? "kessa " + new string('1', PersistentDataAsset.MostIdLength) : id;
        var kessa = game.Saved.PoolDices[0];
        game.ExpectsErrors = true;
        game.Restart(() => RenameFirstHero(kessa, id));

        Assert.Contains(game.TakeErrors(), error => error.Contains($"The hero '{DiceLevels.Shown(id)}' is left out of play"));
        Assert.Single(game.Saved.LeftOutNames);
        Assert.Equal(2, game.Saved.PoolDices.Count);
        var others = game.Saved.PoolDices.Select(hero => hero.id).ToList();
        // The hero is complete apart from its id, so the refusal can only come from the id.
        Assert.False(new DiceLevels { id = id, dice = kessa.dice, tier = 1, level = 1 }.SaveToFile());
        game.TakeErrors();

        // The save at start and every later one keep the saved game whole and the id listed, and no hero's file lands on it.
        Assert.True(game.Root.savedDataManager.Save());
        game.Restart();
        Assert.True(VEXManager.isReady);
        Assert.Equal(others, game.Saved.PoolDices.Select(hero => hero.id));
        Assert.Contains(id, game.Saved.poolDicesId);
        Assert.Contains(game.TakeErrors(), error => error.Contains("left out of play"));
    }

    /// <summary>An id of another form than the game's own still names the file that is read and written for its hero.</summary>
    [Theory]
    [InlineData("partial")]
    [InlineData("kessa 63909075600000000x")]
    [InlineData("kessa 63909075600000000000")]
    [InlineData(" 639090756000000000")]
    public void An_id_of_another_form_plays_from_its_file(string id)
    {
        var kessa = game.Saved.PoolDices[0];
        game.Restart(() => RenameFirstHero(kessa, id));

        Assert.Empty(game.Saved.LeftOutNames);
        // The rename put the id first in the party list as well, so the hero must come back as the
        // leader.
        var hero = game.Saved.PlayerCreature.GetLeader();
        Assert.Equal((id, kessa.dice.keyname), (hero?.id, hero?.dice.keyname));
        // The new level is written by the save and read after the restart, which shows that both
        // use the file named by this id.
        hero!.level = 2;
        Assert.True(game.Root.savedDataManager.Save());
        game.Restart();
        Assert.Equal((id, 2), (game.Saved.PoolDices[0].id, game.Saved.PoolDices[0].level));
    }

    /// <summary>Lists the first hero under another id, in both lists, with its file moved to the one that the id names.</summary>
    private void RenameFirstHero(DiceLevels first, string id)
    {
        // The hero is read before its file is deleted, since its fields go on to the new place.
        var hero = JsonNode.Parse(File.ReadAllText(game.FileOf(first.id)))!.AsObject();
        hero["id"] = id;
        File.Delete(game.FileOf(first.id));
        Edit(game.SaveFile, save =>
        {
            foreach (var list in new[] { "poolDicesId", "combatPartyId" }) save[list]![0] = id;
            // Case is ignored because savegame and SaveGame are one file on some file systems. For
            // these ids the hero's fields are put into the saved game itself and no file of its
            // own is written below. Each value is cloned because a JsonNode can have only one
            // parent.
            if (string.Equals(id, "SaveGame", StringComparison.OrdinalIgnoreCase))
                foreach (var (name, value) in hero) save[name] = value?.DeepClone();
        });
        if (!id.Equals("SaveGame", StringComparison.OrdinalIgnoreCase))
            File.WriteAllText(game.FileOf(id), hero.ToJsonString());
    }

    [Fact]
    public void An_id_longer_than_any_the_game_gives_is_named_cut_short_in_one_line_of_the_log()
    {
        var id = new string('a', 1_048_576);
        game.ExpectsErrors = true;
        game.Restart(() => Edit(game.SaveFile, save =>
        {
            save["poolDicesId"]!.AsArray().Add(id);
            save["combatPartyId"]!.AsArray().Add(id);
        }));

        // The id stands in both lists and yet gives a single line, in which it is cut short, so a
        // million characters do not flood the log.
        var line = Assert.Single(game.TakeErrors());
        Assert.Contains("The hero 'aaaaaaaaaaaaaaaaaaaa…' is left out of play. Its id is longer than the 64 characters", line);
        Assert.DoesNotContain('\n', line);
        Assert.Equal(["aaaaaaaaaaaaaaaaaaaa…"], game.Saved.LeftOutNames);
        Assert.Equal(3, game.Saved.PoolDices.Count);
    }

    /// <summary>
    /// The number is the place of the blocked file in the order of ChangeThreeFiles: 0 for the
    /// changed hero, 1 for the new hero and 2 for the saved game.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void A_save_that_cannot_write_one_file_changes_none_until_a_later_save(int stoppedAt, bool thenRecovers)
    {
        var (before, after, files) = ChangeThreeFiles();
        // A folder with the name of the temporary file keeps that file from being written, so the
        // save fails before any real file is replaced.
        var obstacle = Directory.CreateDirectory(files[stoppedAt] + SafeFile.TemporarySuffix);
        var warnings = 0;
        game.Root.savedDataManager.OnSaveFailed += () => warnings++;

        Assert.False(game.Root.savedDataManager.Save());
        // One failed save gives one warning to listeners and one logged error, whichever file was
        // blocked.
        Assert.Equal((1, 1), (warnings, game.TakeErrors().Count));

        if (thenRecovers)
        {
            LeaveHalfWritten();
            Assert.True(game.Root.savedDataManager.Save());
        }

        // Without recovery the obstacle stays until the game has closed, and the half-written file
        // is then left for the next start to pass over.
        game.Restart(thenRecovers ? null : LeaveHalfWritten);
        Assert.Empty(game.TakeErrors());
        // The outcome is whole either way: the three changes together after a later save, or none
        // of them.
        Assert.Equal(thenRecovers ? after : before, Progress());

        void LeaveHalfWritten()
        {
            // Closing tries the failed save again and meets the same obstacle, so its errors are
            // taken here and the check after the restart sees only those of the new start.
            game.TakeErrors();
            // The folder has to go first because the half-written file takes its exact name.
            obstacle.Delete();
            File.WriteAllText(obstacle.FullName, "{\"id\":");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_save_stopped_between_its_renames_is_finished_by_the_next_start(int stoppedAt)
    {
        var (_, after, files) = ChangeThreeFiles();
        // Here the final name is blocked and not the temporary one, so the new texts can be
        // written and the save stops at a rename. The new hero has no file yet, which File.Delete
        // passes over in silence.
        File.Delete(files[stoppedAt]);
        var obstacle = Directory.CreateDirectory(files[stoppedAt]);
        Assert.False(game.Root.savedDataManager.Save());

        game.Restart(() =>
        {
            game.TakeErrors();
            obstacle.Delete();
        });
        Assert.Empty(game.TakeErrors());
        // Once the obstacle is gone, the start completes the renames that were left, so the player
        // gets the new state and not the old one.
        Assert.Equal(after, Progress());
    }

    [Fact]
    public void A_save_that_the_next_start_still_cannot_finish_is_called_unwritten_and_play_goes_on()
    {
        var (_, _, files) = ChangeThreeFiles();
        File.Delete(files[0]);
        // The folder holds another one, so it is not empty, and it stays in place through the
        // restart to make finishing the save fail again.
        var obstacle = Directory.CreateDirectory(Path.Combine(files[0], "in the way"));
        Assert.False(game.Root.savedDataManager.Save());

        game.Restart(() => game.TakeErrors());
        var errors = game.TakeErrors();
        Assert.True(VEXManager.isReady);
        Assert.Contains(errors, error => error.Contains("could not be saved"));
        // A write that cannot be finished must not be reported as a saved game that cannot be
        // read, because the two call for different actions by the player.
        Assert.DoesNotContain(errors, error => error.Contains("cannot be read and was left"));
        Assert.False(game.Root.savedDataManager.Save());

        // The obstacle is the inner folder, so its parent is deleted to free the hero's file name.
        obstacle.Parent!.Delete(recursive: true);
        game.TakeErrors();
        Assert.True(game.Root.savedDataManager.Save());
        game.Restart();
        Assert.Empty(game.TakeErrors());
        Assert.Equal(3, game.Saved.PoolDices.Count);
    }

    [Fact]
    public void A_new_heros_file_that_a_save_cut_short_left_beside_is_removed_at_the_next_start()
    {
        game.ExpectsErrors = true;
        game.Saved.AddDiceToPartySavegame(game.Saved.PoolDices[1]);
        var left = game.FileOf(game.Saved.PoolDices[^1].id) + SafeFile.TemporarySuffix;

        // Cut short before the saved game's text, as a summon is when the game is killed there.
        var obstacle = Directory.CreateDirectory(game.SaveFile + SafeFile.TemporarySuffix);
        Assert.False(game.Root.savedDataManager.Save());
        Assert.True(File.Exists(left));

        // The folder may be a link to one that others write in too, and only the game's own names are the game's.
        string[] others = ["other-app.json.tmp", "partial.json.tmp", "notes.tmp"];
        game.Restart(() =>
        {
            game.TakeErrors();
            obstacle.Delete();
            foreach (var other in others) File.WriteAllText(Path.Combine(Path.GetDirectoryName(game.SaveFile)!, other), "theirs");
        });
        Assert.Empty(game.TakeErrors());
        // The saved game was not replaced and does not list the new hero, so the count is back to
        // three.
        Assert.Equal(3, game.Saved.PoolDices.Count);
        var leftOver = Directory.GetFileSystemEntries(Path.GetDirectoryName(game.SaveFile)!, "*" + SafeFile.TemporarySuffix);
        // Only the three foreign files are left. The name partial.json.tmp stays too, although
        // partial can serve as a hero's id, because it lacks the form of the ids that the game
        // gives.
        Assert.Equal(others.Order(), leftOver.Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_save_is_tried_once_more_when_the_game_closes()
    {
        var (_, after, _) = ChangeThreeFiles();
        var obstacle = Directory.CreateDirectory(game.SaveFile + SafeFile.TemporarySuffix);
        Assert.False(game.Root.savedDataManager.Save());
        game.TakeErrors();

        // The obstacle goes before the closing and the test makes no further call to Save, so only
        // the save on closing can bring the changes to disk.
        obstacle.Delete();
        game.Restart();
        Assert.Equal(after, Progress());
    }

    [Fact]
    public void A_short_economy_is_completed_and_an_unknown_name_finds_its_place()
    {
        game.Restart(() => Edit(game.SaveFile, save =>
        {
            // The list is shortened to one entry whose item is unknown. Its 77 must turn up as
            // Coins, and the other items must be added in the order of the initial data.
            save["economyInventory"] = JsonNode.Parse("""{"itemsAmounts":[{"item":"Doubloons","amount":77}]}""");
            // A time that cannot be parsed must not stop the load either.
            save["lastTimeSavedDateTime"] = "last Tuesday";
        }));

        Assert.Equal(77, Balance("Coins").amount);
        Assert.Equal(game.Root.economyManager.initialData.Select(entry => entry.item),
            game.Saved.economyInventory.itemsAmounts.Select(entry => entry.item));
    }

    /// <summary>
    /// Coins lie in the saved game's file and levels in the heroes' files, so a save that was only
    /// partly applied gives a text that matches neither the one before nor the one after.
    /// </summary>
    private string Progress() =>
        $"{Balance("Coins").amount} coins, levels {string.Join(' ', game.Saved.PoolDices.Select(hero => hero.level))}";

    /// <summary>Buys a level and adds a hero without saving. The files come in the order in which a save replaces them.</summary>
    private (string Before, string After, string[] Files) ChangeThreeFiles()
    {
        game.ExpectsErrors = true;
        var before = Progress();
        // The coins change the saved game, the level changes an existing hero's file and the added
        // hero needs a new one, so the next save has three files to write.
        Balance("Coins").RemoveAmount(7);
        game.Saved.PoolDices[0].level++;
        game.Saved.AddDiceToPartySavegame(game.Saved.PoolDices[1]);
        return (before, Progress(), [game.FileOf(game.Saved.PoolDices[0].id), game.FileOf(game.Saved.PoolDices[^1].id), game.SaveFile]);
    }
}
