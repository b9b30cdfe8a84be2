/*
 * Checks the store widgets of two games, the roller (Quibrel) and the car park (Tarnvik), by
 * building small stores in code and reading what the cells, tabs and stub listeners end up with. A
 * test boots the framework bed first; the store set-up then installs the shell, registers the cell
 * template and adds the components inside a construction scope. Only after that scope closes is a
 * page filled through Init, which takes its cells from the pool. The stubs record the calls they
 * receive in lists, so a test can assert both what was called and how often.
 */
using Engine;
using Engine.UI;
using Framework;
using Game.Tests.Shell;

namespace Game.Tests.Framework;

public class StoreWidgetTests
{
    /// <summary>
    /// Stub store screen for the tab test. Shown and Idle stand behind the two interface
    /// properties, so a test can change the screen's answers between presses, and Tabs keeps the
    /// presses that got through.
    /// </summary>
    sealed class Screen : Behaviour, Quibrel.IStoreScreen
    {
        public StoreProductType Shown = StoreProductType.CharacterSkin;
        public bool Idle = true;
        public readonly List<StoreProductType> Tabs = new();
        public StoreProductType CurrentProductType => Shown;
        public bool CanInteract => Idle;
        public void OnTabPressed(StoreProductType type) => Tabs.Add(type);
    }

    /// <summary>
    /// Implements both changer interfaces on one component and writes to one list. The "ball " and
    /// "place " prefixes tell the two kinds of call apart, so comparing the whole list also shows
    /// that no environment change slipped in.
    /// </summary>
    sealed class Roller : Behaviour, Quibrel.IBallSkinChanger, Quibrel.IEnvironmentChanger
    {
        public readonly List<string> Calls = new();
        public void ChangeBallSkin(string newSkinPrefab) => Calls.Add("ball " + newSkinPrefab);
        public void SetEnvironment(Quibrel.EnvironmentSkinProduct product) => Calls.Add("place " + product.skinPrefab);
    }

    /// <summary>
    /// Records the product id of each pressed cell. Tab presses are ignored because the car park
    /// test only follows item presses.
    /// </summary>
    sealed class CarParkScreen : Behaviour, Tarnvik.IStoreScreen
    {
        public readonly List<int> Cells = new();
        public StoreProductType CurrentProductType => StoreProductType.CharacterSkin;
        public bool CanInteract => true;
        public void OnTabPressed(StoreProductType type) { }
        public void OnItemPressed(StoreItemUIBase<Tarnvik.TarnvikCopy> item) => Cells.Add(item.ProductRef!.id);
    }

    /// <summary>
    /// Ties the registered template to the pools: both pool set-ups pass this name as their prefab,
    /// so it has to match the name given to Templates.Register.
    /// </summary>
    const string Cell = "StoreCell";

    /// <summary>
    /// Registers a factory that builds a new cell on each call: an outline image on the root, a
    /// picture on a child, a button and the game's own item component.
    /// </summary>
    static void RegisterCell<TItem>() where TItem : Component, new() => Templates.Register(Cell, () =>
    {
        var go = GameObject.Create<RectTransform>(Cell);
        var outline = go.AddComponent<Image>();
        var picture = GameObject.Create<RectTransform>("Picture", go.Transform).AddComponent<Image>();
        go.AddComponent<Button>();
        var item = go.AddComponent<TItem>();
        // The item's image fields are wired by hand here. The two games' items derive from
        // different constructed generic types, so each needs its own test, and for a given TItem
        // at most one of them matches.
        if (item is StoreItemUIBase<Quibrel.QuibrelCopy> q) { q.outlineImage = outline; q.productImage = picture; }
        if (item is StoreItemUIBase<Tarnvik.TarnvikCopy> t) { t.outlineImage = outline; t.productImage = picture; }
        return go;
    });

    /// <summary>
    /// One product for each state a cell can show: id 1 is the default and starts selected, id 2 is
    /// locked, id 3 is a dummy. Id 10 is an environment skin, there to prove that a page of
    /// character skins leaves it out.
    /// </summary>
    static Quibrel.StoreProduct[] RollerProducts() => new Quibrel.StoreProduct[]
    {
        new Quibrel.CharacterSkinProduct { id = 1, isDefault = true, skinPrefab = "BallRed", unlockedIcon = "icons/quibrel", lockedIcon = "ui/star" },
        new Quibrel.CharacterSkinProduct { id = 2, skinPrefab = "BallBlue", unlockedIcon = "icons/quibrel", lockedIcon = "ui/star" },
        new Quibrel.CharacterSkinProduct { id = 3, behaviourType = BehaviourType.Dummy, unlockedIcon = "icons/quibrel", lockedIcon = "ui/star" },
        new Quibrel.EnvironmentSkinProduct { id = 10, isDefault = true, skinPrefab = "Meadow" },
    };

    /// <summary>The roller's store with its cell pool, one page of its character skins and a store screen.</summary>
    static (Quibrel.StorePage page, Screen screen, Roller roller) RollerStore()
    {
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        RegisterCell<Quibrel.StoreItemUI>();
        Quibrel.StorePage page;
        Screen screen;
        Roller roller;
        // The database, the pool list and the layout group are all assigned before this scope
        // ends, because the code below it already reads the static Database and fills the page.
        using (Construction.Begin())
        {
            new GameObject("Store").AddComponent<Quibrel.StoreController>().storeDatabase = new Quibrel.StoreDatabase { products = RollerProducts() };
            var pools = new GameObject("Pools").AddComponent<Quibrel.PoolManager>();
            // The size of 2 is below the three character skins, so filling the page also makes the
            // pool supply one cell beyond its size.
            pools.poolsList.Add(new Quibrel.Pool { name = StorePageBase<Quibrel.QuibrelCopy>.ItemPoolName, singlePoolPrefab = Cell, size = 2 });
            var canvas = GameObject.Create<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            page = GameObject.Create<RectTransform>("Page", canvas.Transform).AddComponent<Quibrel.StorePage>();
            page.gridLayourGroup = page.GameObject.AddComponent<GridLayoutGroup>();
            screen = new GameObject("Screen").AddComponent<Screen>();
            roller = new GameObject("Roller").AddComponent<Roller>();
        }
        var products = Quibrel.StoreController.Database!.GetProductsByPage(StorePageName.Page1, StoreProductType.CharacterSkin);
        page.Init(products);
        return (page, screen, roller);
    }

    /// <summary>
    /// Follows the three character skins onto the page: ids 1, 2 and 3 in database order, parented
    /// to the page, each drawn by its own state.
    /// </summary>
    [Fact]
    public void A_page_takes_one_cell_per_product_and_draws_locked_placeholder_and_selected_cells()
    {
        using var host = FrameworkBed.Boot();
        var (page, _, _) = RollerStore();
        var cells = page.StoreItemsList;
        Assert.Equal(new[] { 1, 2, 3 }, cells.ConvertAll(c => c.ProductRef!.id));
        Assert.All(cells, c => Assert.Same(page.Transform, c.Transform.Parent));

        var first = (Quibrel.StoreItemUI)cells[0];
        Assert.Equal(first.outlineColorSelected, first.outlineImage!.Color);
        Assert.Equal(Color.White, first.productImage!.Color);
        Assert.Equal("icons/quibrel", first.productImage.Sprite!.Name);
        // Id 2 is neither default nor unlocked, so it takes the neutral outline, the locked icon
        // and the locked tint, where id 1 had the selected outline, the unlocked icon and plain
        // white.
        var locked = (Quibrel.StoreItemUI)cells[1];
        Assert.Equal(locked.outlineColorNeutral, locked.outlineImage!.Color);
        Assert.Equal(("ui/star", locked.lockedImageColor), (locked.productImage!.Sprite!.Name, locked.productImage.Color));
        var dummy = (Quibrel.StoreItemUI)cells[2];
        Assert.Equal(dummy.dummyImageColor, dummy.productImage!.Color);

        // The grid layout is still on right after Init and has been switched off by the time 0.2
        // seconds have passed, so the host clock must advance between the two checks.
        Assert.True(page.gridLayourGroup!.Enabled);
        host.Advance(0.2f);
        Assert.False(page.gridLayourGroup.Enabled);
    }

    /// <summary>
    /// Presses the same cell before and after its product is unlocked. The locked press must leave
    /// the roller uncalled and the selection on the default id 1.
    /// </summary>
    [Fact]
    public void Pressing_an_unlocked_roller_cell_selects_it_and_dresses_the_ball_at_once_and_a_locked_cell_does_nothing()
    {
        using var host = FrameworkBed.Boot();
        var (page, _, roller) = RollerStore();
        var cells = page.StoreItemsList;
        cells[1].OnClick();
        Assert.Empty(roller.Calls);
        Assert.Equal(1, Quibrel.StoreController.SelectedCharacterSkinId);

        // After the unlock the press goes through the host's click instead of a direct OnClick.
        // The list then holds exactly one entry, "ball BallBlue", from id 2's skinPrefab.
        Quibrel.StoreController.UnlockProduct(2);
        host.Click(cells[1].GameObject);
        Assert.Equal(new[] { "ball BallBlue" }, roller.Calls);
        Assert.Equal(2, Quibrel.StoreController.SelectedCharacterSkinId);

        // The page is redrawn before the outline is read, so this checks that UpdatePage picks up
        // the new selection.
        page.UpdatePage();
        var second = (Quibrel.StoreItemUI)cells[1];
        Assert.Equal(second.outlineColorSelected, second.outlineImage!.Color);
    }

    /// <summary>
    /// Three presses, one recorded. The first is dropped because the screen is not idle, the second
    /// passes because the environment type differs from the shown character type, and the third is
    /// dropped because both types are equal.
    /// </summary>
    [Fact]
    public void A_tab_reaches_the_screen_only_while_it_takes_input_and_for_another_type()
    {
        using var host = FrameworkBed.Boot();
        var (_, screen, _) = RollerStore();
        var tab = new GameObject("Tab").AddComponent<Quibrel.StoreTab>();
        tab.type = StoreProductType.EnvironmentSkin;
        screen.Idle = false;
        tab.OnClick();
        screen.Idle = true;
        tab.OnClick();
        tab.type = StoreProductType.CharacterSkin;
        tab.OnClick();
        Assert.Equal(new[] { StoreProductType.EnvironmentSkin }, screen.Tabs);
    }

    /// <summary>
    /// A pressed car park cell reports to the screen component, which notes the product's id, here
    /// 4.
    /// </summary>
    [Fact]
    public void The_car_parks_cells_hand_their_presses_to_its_screen()
    {
        using var host = FrameworkBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        RegisterCell<Tarnvik.StoreItemUI>();
        CarParkScreen screen;
        using (Construction.Begin())
        {
            new GameObject("Store").AddComponent<Tarnvik.StoreController>().storeDatabase = new Tarnvik.StoreDatabase
            {
                products = new Tarnvik.StoreProduct[] { new Tarnvik.CharacterSkinProduct { id = 4, isDefault = true } },
            };
            new GameObject("Pools").AddComponent<Tarnvik.PoolManager>();
            screen = new GameObject("Screen").AddComponent<CarParkScreen>();
        }
        // This pool is added through the static call once the manager exists, not through its list
        // as in the roller's store. It has to be there under ItemPoolName before Init asks for a
        // cell.
        Tarnvik.PoolManager.AddPool(new PoolSettings(StorePageBase<Tarnvik.TarnvikCopy>.ItemPoolName, Cell, 1, true, null));
        var page = new GameObject("Page").AddComponent<Tarnvik.StorePage>();
        page.Init(new[] { Tarnvik.StoreController.GetProduct(4)! });
        page.StoreItemsList[0].OnClick();
        Assert.Equal(new[] { 4 }, screen.Cells);
    }
}
