/*
 * Covers the store in the two copies that have one, Tarnvik and Quibrel: first launch, buying and
 * selecting, the save file, and the copying of skins into the shell's own table. Tests first
 * install a shell game entry, then start a StoreController, which reads its save or builds the
 * defaults and, when no version marker is present, copies the result into the shell. Outcomes are
 * checked in savedData, in the file in the data folder and in the shell's flags. Products and
 * shell skins are numbered differently, and each copy's ShellMapping translates between them.
 */
using Engine;
using Framework;
using Game.Tests.Shell;

namespace Game.Tests.Framework;

public class StoreTests
{
    /// <summary>A shell catalogue with the game and its skin table: <paramref name="characters"/> skins of type 0, then <paramref name="environments"/> of type 1.</summary>
    static SkinDatabase InstallShell(string game, int characters, int environments)
    {
        var skins = new List<SkinData>();
        // The order matters: the flags hold one digit per skin in array order, so the characters
        // fill the first part of every expected string and the environments the rest.
        for (int i = 0; i < characters; i++) skins.Add(new SkinData { icon = $"c{i}", skinType = 0 });
        for (int i = 0; i < environments; i++) skins.Add(new SkinData { icon = $"e{i}", skinType = 1 });
        var table = new SkinDatabase
        {
            skinTypeNames = new[] { "车辆", "场景" },
            skinTypeEnglishNames = new[] { "Cars", "Places" },
            skins = skins.ToArray(),
        };
        var entry = ShellBed.Game(game, new[] { ShellBed.Group(3) });
        entry.skinDatabase = table;
        ShellBed.Install(new[] { entry });
        GameDatas.gamesManager.curGame = entry;
        return table;
    }

    /// <summary>
    /// Each type has two defaults and one locked product, 3 and 14. With a single locked product
    /// per type, a purchase has an obvious target and a random draw only one possible answer.
    /// </summary>
    static Tarnvik.StoreDatabase TarnvikProducts() => new()
    {
        products = new Tarnvik.StoreProduct[]
        {
            new Tarnvik.CharacterSkinProduct { id = 1, isDefault = true },
            new Tarnvik.CharacterSkinProduct { id = 2, isDefault = true },
            new Tarnvik.CharacterSkinProduct { id = 3 },
            new Tarnvik.EnvironmentSkinProduct { id = 12, isDefault = true },
            new Tarnvik.EnvironmentSkinProduct { id = 13, isDefault = true },
            new Tarnvik.EnvironmentSkinProduct { id = 14 },
        },
        characterSkinPrice = 500,
        environmentSkinPrice = 800,
    };

    /// <summary>
    /// Environment ids start at 10 here but at 12 in the Tarnvik list, so the same id can mean
    /// different skins in the two copies. Product 12 is a placeholder, which leaves 3 as the only
    /// locked product that can be drawn.
    /// </summary>
    static Quibrel.StoreDatabase QuibrelProducts() => new()
    {
        products = new Quibrel.StoreProduct[]
        {
            new Quibrel.CharacterSkinProduct { id = 1, isDefault = true },
            new Quibrel.CharacterSkinProduct { id = 2, isDefault = true },
            new Quibrel.CharacterSkinProduct { id = 3 },
            new Quibrel.EnvironmentSkinProduct { id = 10, isDefault = true },
            new Quibrel.EnvironmentSkinProduct { id = 11, isDefault = true },
            new Quibrel.EnvironmentSkinProduct { id = 12, behaviourType = BehaviourType.Dummy },
        },
    };

    /// <summary>
    /// The database is assigned before the scope ends, so the controller wakes with its products in
    /// place and has finished its first-launch work when this returns.
    /// </summary>
    static void StartTarnvikStore()
    {
        using (Construction.Begin()) new GameObject("Store").AddComponent<Tarnvik.StoreController>().storeDatabase = TarnvikProducts();
    }

    static void StartQuibrelStore()
    {
        using (Construction.Begin()) new GameObject("Store").AddComponent<Quibrel.StoreController>().storeDatabase = QuibrelProducts();
    }

    /// <summary>
    /// In the flags 0 is locked, 1 unlocked and 2 selected. Tarnvik's 12 and 13 map to environments
    /// 1 and 2, and 13 is selected, so that part reads 1120; its first digit is 1 although no
    /// product maps there, since the first skin of a type is never locked in these results.
    /// Quibrel's 10 and 11 map to 0 and 1, giving 12.
    /// </summary>
    [Theory]
    [InlineData("Tarnvik", 2, 13, new[] { 1, 2, 12, 13 }, "120000000" + "1120")]
    [InlineData("Quibrel", 2, 11, new[] { 1, 2, 10, 11 }, "120000000" + "12")]
    public void The_first_launch_unlocks_the_defaults_selects_the_last_of_each_type_and_copies_them_into_the_shell(
        string copy, int character, int environment, int[] unlocked, string shellFlags)
    {
        using var host = FrameworkBed.Boot();
        // Tarnvik's product 13 lands on environment index 2, so its table needs at least three;
        // Quibrel's two defaults fit a table of two.
        var table = InstallShell(copy, 9, copy == "Tarnvik" ? 4 : 2);
        if (copy == "Tarnvik") StartTarnvikStore();
        else StartQuibrelStore();

        var saved = copy == "Tarnvik" ? Tarnvik.StoreController.savedData : Quibrel.StoreController.savedData;
        Assert.Equal(unlocked, saved.unlockedProductsIds);
        Assert.Equal((character, environment), (saved.selectedCharacterSkinId, saved.selectedEnvironmentSkinId));
        Assert.True(FrameworkBed.Logged("[Store Module] Default skins initialization."));

        // Reading the file back shows that the defaults were written during start-up and not only
        // held in memory.
        var onDisk = StoreSaveFile.Load(Path.Combine(Application.DataFolder, $"{copy}_StoreData.dat"), out var result);
        Assert.Equal(StoreSaveFile.LoadResult.Loaded, result);
        Assert.Equal(unlocked, onDisk.unlockedProductsIds);

        // This marker is what keeps a later start from copying into the shell again.
        Assert.Equal("v1.1", Prefs.GetString($"{copy} version"));
        Assert.Equal(shellFlags, table.Flags);
        Assert.Equal(shellFlags, Prefs.GetString($"{copy}Store"));
    }

    /// <summary>
    /// A kind of -1 means that the id has no shell skin, and the index is then not compared. In
    /// these rows characters map to id - 1, so 4 gives 3. Tarnvik environments map to id - 11, so
    /// 13 gives 2, with 10 and 11 unmapped; Quibrel environments map to id - 10, so 11 gives 1.
    /// </summary>
    [Theory]
    [InlineData("Tarnvik", 1, 0, 0)]
    [InlineData("Tarnvik", 4, 0, 3)]
    [InlineData("Tarnvik", 9, 0, 8)]
    [InlineData("Tarnvik", 10, -1, -1)]
    [InlineData("Tarnvik", 11, -1, -1)]
    [InlineData("Tarnvik", 12, 1, 1)]
    [InlineData("Tarnvik", 13, 1, 2)]
    [InlineData("Quibrel", 2, 0, 1)]
    [InlineData("Quibrel", 9, 0, 8)]
    [InlineData("Quibrel", 10, 1, 0)]
    [InlineData("Quibrel", 11, 1, 1)]
    public void A_product_id_maps_onto_a_shell_skin_by_the_copys_table(string copy, int id, int kind, int index)
    {
        var mapping = Copies.Options(copy).Store!.ShellMapping;
        bool mapped = mapping.TryMapUnlocked(id, out int k, out int i);
        Assert.Equal(kind >= 0, mapped);
        if (mapped) Assert.Equal((kind, index), (k, i));
    }

    /// <summary>
    /// In the first row 1 and 4 reach characters 0 and 3, 13 reaches environment 2, and 11 and 40
    /// are skipped. In the second the selected environment 11 has no shell skin, so the first one
    /// stays selected and the part reads 2000. In the third the selected character is 0, which maps
    /// to nothing, so the first character stays selected and id 2 is only unlocked.
    /// </summary>
    [Theory]
    [InlineData("Tarnvik", new[] { 1, 4, 11, 13, 40 }, 4, 13, "100200000" + "1020")]
    [InlineData("Tarnvik", new[] { 2 }, 2, 11, "120000000" + "2000")]
    [InlineData("Quibrel", new[] { 2, 10 }, 0, 10, "210000000" + "2000")]
    public void The_copy_unlocks_and_selects_the_mapped_skins_and_skips_what_the_shell_does_not_have(
        string copy, int[] ids, int character, int environment, string flags)
    {
        using var host = FrameworkBed.Boot();
        var table = InstallShell(copy, 9, 4);
        var saved = new StoreSaveData { selectedCharacterSkinId = character, selectedEnvironmentSkinId = environment };
        saved.unlockedProductsIds.AddRange(ids);
        // The copy is called directly, without a controller, so the record can hold ids that no
        // product has.
        ShellSkinCopy.Copy(table, saved, Copies.Options(copy).Store!.ShellMapping);
        Assert.Equal(flags, table.Flags);
        Assert.Equal(flags, Prefs.GetString($"{copy}Store"));
    }

    [Fact]
    public void A_present_marker_leaves_the_shells_table_alone()
    {
        using var host = FrameworkBed.Boot();
        var table = InstallShell("Tarnvik", 9, 4);
        // Uses the key and value that a first launch writes, so the store takes the copying as
        // already done.
        Prefs.SetString("Tarnvik version", "v1.1");
        string before = table.Flags;
        StartTarnvikStore();
        Assert.Equal(before, table.Flags);
        // The store still built its own defaults and selected 13, so only the step into the shell
        // was skipped.
        Assert.Equal(13, Tarnvik.StoreController.SelectedEnvironmentSkinId);
    }

    [Fact]
    public void The_save_file_round_trips_and_the_next_visit_reads_it_back()
    {
        string folder;
        using (var host = FrameworkBed.Boot())
        {
            InstallShell("Quibrel", 9, 2);
            StartQuibrelStore();
            Assert.True(Quibrel.StoreController.TryToBuyProduct(3));
            Quibrel.StoreController.TryToSelectProduct(10);
            // Detaching hands the folder to the test, so it outlives this host and the test has to
            // delete it at the end.
            folder = host.DetachDataFolder();
        }
        try
        {
            // Declared inside the try so that the host is disposed before the finally block
            // deletes its folder. Apart from that folder, the second visit has nowhere to learn of
            // the purchase from.
            using var again = FrameworkBed.Boot(folder);
            InstallShell("Quibrel", 9, 2);
            StartQuibrelStore();
            var saved = Quibrel.StoreController.savedData;
            // Product 3 comes last because a purchase is added after the defaults and the file
            // keeps that order.
            Assert.Equal(new[] { 1, 2, 10, 11, 3 }, saved.unlockedProductsIds);
            // Buying 3 also selected it, while 10 was chosen by the separate select call.
            Assert.Equal((3, 10), (saved.selectedCharacterSkinId, saved.selectedEnvironmentSkinId));
            Assert.False(FrameworkBed.Logged("Default skins initialization"));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Each text breaks the format in its own way: empty, a different number after store-save, an
    /// id that is not a number, a repeated id, a missing line, a repeated key, an unknown key, and
    /// characters that are not the format at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("store-save 2\nunlockedProductsIds 1\nselectedCharacterSkinId 1\nselectedEnvironmentSkinId 12\n")]
    [InlineData("store-save 1\nunlockedProductsIds 1 x\nselectedCharacterSkinId 1\nselectedEnvironmentSkinId 12\n")]
    [InlineData("store-save 1\nunlockedProductsIds 1 1\nselectedCharacterSkinId 1\nselectedEnvironmentSkinId 12\n")]
    [InlineData("store-save 1\nunlockedProductsIds 1\nselectedCharacterSkinId 1\n")]
    [InlineData("store-save 1\nunlockedProductsIds 1\nselectedCharacterSkinId 1\nselectedCharacterSkinId 2\nselectedEnvironmentSkinId 12\n")]
    [InlineData("store-save 1\nunlockedProductsIds 1\nselectedCharacterSkinId 1\nselectedEnvironmentSkinId 12\ncoins 99999\n")]
    [InlineData("\u0000\u0001\u0002binary")]
    public void A_damaged_save_is_kept_aside_and_the_store_starts_from_its_defaults(string content)
    {
        using var host = FrameworkBed.Boot();
        InstallShell("Tarnvik", 9, 4);
        string path = Path.Combine(Application.DataFolder, "Tarnvik_StoreData.dat");
        // The file has to be in place before the store starts, because that is when it is read.
        File.WriteAllText(path, content);
        StartTarnvikStore();

        Assert.Equal(new[] { 1, 2, 12, 13 }, Tarnvik.StoreController.savedData.unlockedProductsIds);
        Assert.True(FrameworkBed.Logged("Tarnvik_StoreData.dat could not be read"));
        // The rejected text survives unchanged under a numbered name, so the fresh save does not
        // overwrite it.
        Assert.Equal(content, File.ReadAllText(path + ".1.damaged"));
        // The usual path now holds a new, readable file with the defaults.
        Assert.Equal(StoreSaveFile.LoadResult.Loaded, Load(path));
    }

    /// <summary>
    /// Turns the out value into a return value so that it can be used inside an assertion.
    /// </summary>
    static StoreSaveFile.LoadResult Load(string path)
    {
        StoreSaveFile.Load(path, out var result);
        return result;
    }

    [Fact]
    public void A_save_survives_text_the_reader_never_wrote_only_if_it_is_exactly_the_format()
    {
        var data = new StoreSaveData { selectedCharacterSkinId = 3, selectedEnvironmentSkinId = 12 };
        data.unlockedProductsIds.AddRange(new[] { 3, 1, 12 });
        string text = StoreSaveFile.Encode(data);
        // Ids are written in the order they were added, not sorted, and every line ends with a
        // newline, the last included.
        Assert.Equal("store-save 1\nunlockedProductsIds 3 1 12\nselectedCharacterSkinId 3\nselectedEnvironmentSkinId 12\n", text);
        // Windows line endings must decode to the same data, with no problem reported.
        var back = StoreSaveFile.Decode(text.Replace("\n", "\r\n"), out var problem)!;
        Assert.Null(problem);
        Assert.Equal(data.unlockedProductsIds, back.unlockedProductsIds);
        Assert.Equal((3, 12), (back.selectedCharacterSkinId, back.selectedEnvironmentSkinId));
        // Covers two allowed variations at once: a key with no ids after it gives an empty list,
        // and the final newline may be missing.
        Assert.Empty(StoreSaveFile.Decode("store-save 1\nunlockedProductsIds\nselectedCharacterSkinId 0\nselectedEnvironmentSkinId 0", out _)!.unlockedProductsIds);
    }

    /// <summary>
    /// Takes the place of the game object that shows skins. It is never passed to the store; being
    /// a component in the scene with this interface is enough for the calls to reach it.
    /// </summary>
    sealed class CarPark : Behaviour, Tarnvik.ICarParkSkins
    {
        public readonly List<string> Calls = new();
        public void SetCarSkin(Tarnvik.CharacterSkinProduct product) => Calls.Add($"car {product.id}");
        public void SetEnvironmentSkin(Tarnvik.EnvironmentSkinProduct product) => Calls.Add($"place {product.id}");
    }

    [Fact]
    public void Buying_a_locked_skin_applies_records_selects_and_saves_it_and_selecting_it_again_changes_nothing()
    {
        using var host = FrameworkBed.Boot();
        InstallShell("Tarnvik", 9, 4);
        var park = new GameObject("CarPark").AddComponent<CarPark>();
        StartTarnvikStore();
        var picked = new List<int>();
        Tarnvik.StoreController.OnProductSelected += p => picked.Add(p.id);
        int coins = GameDatas.coin;

        Assert.True(Tarnvik.StoreController.TryToBuyProduct(3));
        Assert.True(Tarnvik.StoreController.TryToBuyProduct(14));
        // The car skin is applied within the purchase call, but the environment skin arrives only
        // once frames have run, so it is not recorded yet.
        Assert.Equal(new[] { "car 3" }, park.Calls);
        host.Step(2);
        Assert.Equal(new[] { "car 3", "place 14" }, park.Calls);
        Assert.Equal(new[] { 3, 14 }, picked);
        // TryToBuyProduct takes no coins itself, although the database carries prices of 500 and
        // 800.
        Assert.Equal(coins, GameDatas.coin);
        var onDisk = StoreSaveFile.Load(Tarnvik.StoreController.SaveFilePath, out _);
        Assert.Equal((3, 14), (onDisk.selectedCharacterSkinId, onDisk.selectedEnvironmentSkinId));

        // Product 3 is already selected, so the call returns false and raises no event, which the
        // unchanged count below confirms.
        Assert.False(Tarnvik.StoreController.TryToSelectProduct(3));
        Assert.Equal(2, picked.Count);
        // A locked product cannot be selected.
        Assert.False(Tarnvik.StoreController.TryToSelectProduct(99));
    }

    [Fact]
    public void Lookups_answer_in_the_copys_own_types_and_unknown_ids_fall_back_to_the_first_product()
    {
        using var host = FrameworkBed.Boot();
        InstallShell("Tarnvik", 9, 4);
        StartTarnvikStore();
        Assert.IsType<Tarnvik.EnvironmentSkinProduct>(Tarnvik.StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin));
        // Product 12 exists but is an environment skin, so asking for it as a character skin gives
        // null instead of a failed cast.
        Assert.Null(Tarnvik.StoreController.GetProduct<Tarnvik.CharacterSkinProduct>(12));
        Assert.Equal(1, Tarnvik.StoreController.GetProduct(77)!.id);
        Assert.True(FrameworkBed.Logged("Product with id: 77 is not found."));
        // The index counts within the product's own type: 13 is the second environment skin, so it
        // gets 1.
        Assert.Equal(1, Tarnvik.StoreController.ProductIdToPrefabIndex(13, StoreProductType.EnvironmentSkin));
        // This gives the first default of the type, 12, whereas the first launch selects the last
        // one, 13.
        Assert.Equal(12, Tarnvik.StoreController.GetDefaultProductId(StoreProductType.EnvironmentSkin));
        Assert.Equal(800, Tarnvik.StoreController.EnvironmentSkinPrice);
        Assert.Equal(new List<int> { 1, 1 }, Tarnvik.StoreController.Database!.GetPagesAmountPerProducts());
        // Only 14 is locked among the environment skins, so the random draw has a single possible
        // result.
        Assert.Equal(14, Tarnvik.StoreController.GetRandomLockedProduct(StoreProductType.EnvironmentSkin)!.id);
    }

    [Fact]
    public void Placeholders_are_never_drawn_and_no_locked_product_leaves_nothing_to_draw()
    {
        using var host = FrameworkBed.Boot();
        InstallShell("Quibrel", 9, 3);
        StartQuibrelStore();
        // Products 3 and 12 are both locked, but 12 is a placeholder, so the draw must always give
        // 3.
        Assert.Equal(3, Quibrel.StoreController.GetRandomLockedProduct()!.id);
        Quibrel.StoreController.UnlockProduct(3);
        // The placeholder is still locked at this point, so null shows that it is left out even
        // when nothing else remains.
        Assert.Null(Quibrel.StoreController.GetRandomLockedProduct());
    }

    [Fact]
    public void The_two_store_copies_keep_their_own_records()
    {
        using var host = FrameworkBed.Boot();
        InstallShell("Tarnvik", 9, 4);
        StartTarnvikStore();
        // Quibrel's store was never started here, yet its record can be read and is empty rather
        // than null.
        Assert.Empty(Quibrel.StoreController.savedData.unlockedProductsIds);
        Assert.False(Quibrel.StoreController.IsProductUnlocked(1));
        Assert.True(Tarnvik.StoreController.IsProductUnlocked(1));
        // The questions put to the Quibrel store above must not have created a save file for it.
        Assert.False(File.Exists(Path.Combine(Application.DataFolder, "Quibrel_StoreData.dat")));
    }
}
