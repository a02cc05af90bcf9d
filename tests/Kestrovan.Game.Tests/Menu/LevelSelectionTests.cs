/*
 * Checks the level pages and the vehicle selector of LevelSelection in a small scene built only
 * for these tests. Start resets the static page and vehicle numbers, seeds the store and loads the
 * scene; Build then creates the objects and connects them to the component. The tests press the
 * buttons by calling their methods and compare the widgets with the store. Dispose ends the host
 * after each test.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Menu;

/// <summary>The level page and vehicle selector on a stage of its own (the menu scene does not carry it).</summary>
public sealed class LevelSelectionTests : IDisposable
{
    private const int Slots = 10;
    private const int Vehicles = 3;
    /// <summary>
    /// Each picture gets its own colour, so a test can tell by colour alone which entry of the list
    /// is on display.
    /// </summary>
    private readonly Picture[] prices = Enumerable.Range(0, 7).Select(i => Picture.Plain(new Colour(i / 10f, 0, 0))).ToArray();
    private readonly Picture[] names = Enumerable.Range(0, Vehicles).Select(i => Picture.Plain(new Colour(0, i / 10f, 0))).ToArray();
    private readonly Picture[] twoStates = [Picture.Plain(Colour.White), Picture.Plain(Colour.Black)];
    private LevelSelection pages = null!;
    private HeadlessHost host = null!;

    private void Start(Action<Engine.Storage.SavedStore>? seed = null)
    {
        // Page and vehicle are static and would carry over from an earlier test, so they are
        // cleared before the component starts.
        LevelSelection.portion_no = 0;
        LevelSelection.carmodel = 0;
        var catalog = new SceneCatalog().Add(0, "Pages", Build);
        host = TestStage.Host(catalog);
        // The seed has to run before the load, because the component reads unlocked levels, coins
        // and owned vehicles as it starts.
        seed?.Invoke(host.Store);
        host.Load(0);
        host.Frames(1);
    }

    private void Build(World world)
    {
        var root = world.Create("Pages");
        SceneObject Part(string name) => world.Create(name, root);
        Slider Bar(string name) => Part(name).Add(new Slider { Min = 0, Max = 100 });
        // The vehicle lists run in parallel and are indexed by the vehicle number, so cars, names,
        // prices and the three ratings each need three entries. The level numbers and locks
        // likewise share one slot index.
        pages = new LevelSelection
        {
            Text_levelno = Enumerable.Range(0, Slots).Select(i => Part("Number" + i).Add(new Text())).ToArray(),
            lock_ = Enumerable.Range(0, Slots).Select(i => Part("Lock" + i)).ToArray(),
            level_slider = Part("Page").Add(new Slider { Min = 0, Max = 1 }),
            Cars = Enumerable.Range(0, Vehicles).Select(i => Part("Car" + i)).ToArray(),
            car_name_img = Part("Name").Add(new Image()),
            car_price_img = Part("Price").Add(new Image()),
            car_name_sprite = names,
            car_price_sprite = prices,
            car_price = [0, 100, 300],
            btn_play_car = Part("Play").Add(new Image()),
            btn_buy_car = Part("Buy").Add(new Image()),
            btn_play_car_img = twoStates,
            btn_buy_car_img = twoStates,
            power = [10, 20, 30],
            speed = [40, 50, 60],
            defence = [70, 80, 90],
            sliderPower = Bar("Power"),
            sliderspeed = Bar("Speed"),
            sliderdefence = Bar("Defence"),
            locks = Part("VehicleLock"),
            Total_coins = Part("Coins").Add(new Text()),
            toggle_sound = Part("Sound").Add(new Toggle()),
        };
        // The component is added last, once its fields are filled, so that its start finds the
        // widgets in place.
        root.Add(pages);
    }

    [Fact]
    public void Paging_stops_at_ten_and_at_zero_with_the_bar_from_nought_to_one()
    {
        Start(store => store.SetInt(SavedKeys.Total_unlock_levels, 13));
        Assert.Equal(("1", "10"), (pages.Text_levelno[0].Value, pages.Text_levelno[9].Value));
        Assert.False(pages.lock_[0].ActiveSelf);
        // Twelve presses are two more than the limit, so the page number must stay at 10. The
        // first slot then shows 10 × 10 + 1 = 101, and the bar stands at 10 / 10 = 1.
        for (int i = 0; i < 12; i++) pages.Btn_Next_level();
        Assert.Equal(10, LevelSelection.portion_no);
        Assert.Equal(1f, pages.level_slider.Value, 4);
        Assert.Equal("101", pages.Text_levelno[0].Value);
        Assert.True(pages.lock_[0].ActiveSelf);
        for (int i = 0; i < 12; i++) pages.Btn_Back_level();
        Assert.Equal(0, LevelSelection.portion_no);
        Assert.Equal(0f, pages.level_slider.Value);
        pages.Btn_Next_level();
        // Page 2 holds levels 11 to 20; 13 are unlocked.
        Assert.Equal(Enumerable.Range(0, Slots).Select(i => i >= 3), pages.lock_.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void A_first_start_unlocks_one_level_and_owns_vehicle_zero()
    {
        Start();
        Assert.Equal(1, Store.GetInt(SavedKeys.Total_unlock_levels));
        Assert.Equal(1, Store.GetInt(SavedKeys.IsCarBuyed(0)));
        Assert.True(pages.is_car_buyed);
        Assert.False(pages.lock_[0].ActiveSelf);
        Assert.True(pages.lock_[1].ActiveSelf);
        // A locked slot hides its number as well as showing its lock.
        Assert.False(pages.Text_levelno[1].Object.ActiveSelf);
        Assert.Equal((10f, 40f, 70f), (pages.sliderPower.Value, pages.sliderspeed.Value, pages.sliderdefence.Value));
    }

    /// <summary>
    /// The price of vehicle 1 is 100, and the comparison is strict: exactly 100 coins buy nothing,
    /// while 101 buy it and leave 1.
    /// </summary>
    [Theory]
    [InlineData(100, false, 100)]
    [InlineData(101, true, 1)]
    public void A_vehicle_is_bought_only_with_more_coins_than_its_price(int coins, bool bought, int left)
    {
        Start(store => store.SetInt(SavedKeys.Total_coin, coins));
        pages.Btn_car_next();
        Assert.False(pages.is_car_buyed);
        Assert.True(pages.locks.ActiveSelf);
        pages.Btn_buy();
        Assert.Equal(bought, pages.is_car_buyed);
        Assert.Equal(left, Store.GetInt(SavedKeys.Total_coin));
        // Ownership is saved under a key for each vehicle, so the purchase must reach the store
        // and not just the field on the page.
        Assert.Equal(bought ? 1 : 0, Store.GetInt(SavedKeys.IsCarBuyed(1)));
        Assert.Equal(left.ToString(), pages.Total_coins.Value);
        Assert.Equal(!bought, pages.locks.ActiveSelf);
    }

    [Fact]
    public void Stepping_through_the_vehicles_wraps_at_both_ends()
    {
        Start();
        // Stepping back from vehicle 0 leads to the last one, 2, and stepping on from there
        // returns to 0. Name and ratings must follow the number both ways.
        pages.Btn_car_back();
        Assert.Equal(Vehicles - 1, LevelSelection.carmodel);
        Assert.Equal(names[Vehicles - 1].Colour, pages.car_name_img.Colour);
        Assert.Equal((30f, 60f, 90f), (pages.sliderPower.Value, pages.sliderspeed.Value, pages.sliderdefence.Value));
        pages.Btn_car_next();
        Assert.Equal(0, LevelSelection.carmodel);
        Assert.True(pages.is_car_buyed);
        // An owned vehicle shows the picture at OwnedPicture in place of a price; vehicle 0 is
        // owned from the first start.
        Assert.Equal(prices[LevelSelection.OwnedPicture].Colour, pages.car_price_img.Colour);
    }

    [Fact]
    public void The_back_key_quits_and_the_sound_switch_sets_the_global_volume()
    {
        Start();
        // The switch is changed without raising its event, so the volume can only come from the
        // direct call to soundonoff.
        pages.toggle_sound.SetIsOnWithoutNotify(false);
        pages.soundonoff();
        Assert.Equal(0f, Engine.Audio.AudioSystem.Of(host.World).Volume);
        Engine.Platform.AppInfo.Of(host.World).BackPressed = true;
        host.Frames(1);
        Assert.True(Engine.Platform.AppInfo.Of(host.World).QuitRequested);
    }

    /// <summary>
    /// Usable only after Start, which creates the host.
    /// </summary>
    private Engine.Storage.SavedStore Store => host.Store;

    /// <summary>
    /// The host is still null if Start failed before creating it, hence the conditional call.
    /// </summary>
    public void Dispose() => host?.Dispose();
}
