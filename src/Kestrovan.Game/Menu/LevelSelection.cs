/*
 * Keeps a page number and a chosen car index, and redraws labels, locks, sliders and pictures from
 * them as the buttons change them. Both numbers are static, so they outlive the component, while
 * coins, car ownership and the unlock count live in the saved store. OnStart seeds missing saved
 * values before it draws. The page buttons redraw through ShowPage, and the car buttons through
 * ShowValues and ShowOwnership. ShowOwnership also refreshes is_car_buyed, which Btn_buy tests, so
 * it has to follow any change of carmodel.
 */
using System.Collections;
using System.Globalization;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>
/// A level page and vehicle selector with keys of its own: pages of numbered level slots with
/// locks beyond the unlocked count, and vehicles bought with coins. The menu scene does not
/// carry it (its coins are never earned, and its back key quits).
/// </summary>
public sealed class LevelSelection : Component
{
    /// <summary>The index of the price picture shown for an owned vehicle.</summary>
    public const int OwnedPicture = 6;
    /// <summary>
    /// Highest value of portion_no, which counts from 0, so there are eleven pages.
    /// </summary>
    public const int LastPage = 10;

    public Text[] Text_levelno = [];
    public SceneObject[] lock_ = [];
    public Slider level_slider = null!;
    public SceneObject[] Cars = [];
    public Image car_name_img = null!, car_price_img = null!;
    /// <summary>
    /// Both are indexed by carmodel, but the price array also holds the owned picture at
    /// OwnedPicture, so it needs at least seven entries.
    /// </summary>
    public Picture[] car_name_sprite = [], car_price_sprite = [];
    public Canvas? m_Canvas;
    /// <summary>
    /// Read from the store once in OnStart; a later change to the saved count does not reach the
    /// locks until the component starts again.
    /// </summary>
    public int total_level_unlock;
    public static int portion_no;
    public Picture[] img_target_object = [];
    public SceneObject[] Level_target = [];
    public static int carmodel;
    public bool is_car_buyed;
    /// <summary>
    /// Runs parallel to Cars, as do power, speed and defence: a new car needs an entry in each.
    /// </summary>
    public int[] car_price = [];
    public Image btn_play_car = null!, btn_buy_car = null!;
    public Picture[] btn_play_car_img = [], btn_buy_car_img = [];
    public int[] power = [], speed = [], defence = [];
    public Slider sliderPower = null!, sliderspeed = null!, sliderdefence = null!;
    public SceneObject locks = null!;
    public Text Total_coins = null!;
    public Toggle toggle_sound = null!;
    public Picture? music;
    public Image? img;

    private SavedStore SavedData => World.Services.Require<SavedStore>();

    private int LastCar => Cars.Length - 1;

    protected override void OnStart()
    {
        StartRoutine(Pause(0.5f));
        // A first run has no saved count; seeding 1 leaves only the first slot of page 0 open.
        if (!SavedData.HasKey(SavedKeys.Total_unlock_levels)) SavedData.SetInt(SavedKeys.Total_unlock_levels, 1);
        total_level_unlock = SavedData.GetInt(SavedKeys.Total_unlock_levels);
        LabelSlots();
        for (int i = 0; i < Text_levelno.Length; i++)
        {
            bool locked = Locked(i);
            lock_[i].SetActive(locked);
            Text_levelno[i].Object.SetActive(!locked);
        }
        // Car 0 is granted at each start, before ownership is read, so the default selection
        // counts as owned.
        SavedData.SetInt(SavedKeys.IsCarBuyed(0), 1);
        is_car_buyed = SavedData.GetInt(SavedKeys.IsCarBuyed(carmodel)) != 0;
        // The two picture pairs run opposite ways: for an owned car, play uses index 0 and buy
        // uses index 1.
        btn_play_car_img[is_car_buyed ? 0 : 1].ShowOn(btn_play_car);
        btn_buy_car_img[is_car_buyed ? 1 : 0].ShowOn(btn_buy_car);
        car_price_sprite[carmodel].ShowOn(car_price_img);
        ShowCoins();
        ShowValues();
    }

    /// <summary>The back key quits the app.</summary>
    protected override void OnFrame()
    {
        if (MM_Animation.BackKeyPressed(World)) AppInfo.Of(World).Quit();
    }

    public void Btn_Next_level()
    {
        // The test runs before the increment, so page 9 can still advance to 10 and page 10 stays
        // put.
        if (portion_no <= LastPage - 1) portion_no++;
        ShowPage();
    }

    public void Btn_Back_level()
    {
        if (portion_no > 0) portion_no--;
        ShowPage();
    }

    public void Btn_car_next()
    {
        // Wraps past the end: with 5 cars LastCar is 4, so next from 4 gives 0.
        carmodel = carmodel < LastCar ? carmodel + 1 : 0;
        car_name_sprite[carmodel].ShowOn(car_name_img);
        ShowValues();
        ShowOwnership(car_price_sprite[OwnedPicture]);
    }

    public void Btn_car_back()
    {
        carmodel = carmodel > 0 ? carmodel - 1 : LastCar;
        car_price_sprite[carmodel].ShowOn(car_price_img);
        car_name_sprite[carmodel].ShowOn(car_name_img);
        ShowValues();
        ShowOwnership(carmodel == 0 ? car_price_sprite[0] : car_price_sprite[OwnedPicture]);
    }

    public void Btn_buy()
    {
        ShowCoins();
        // Stops a second press from charging again for a car already owned.
        if (is_car_buyed) return;
        int coins = SavedData.GetInt(SavedKeys.Total_coin);
        if (coins <= car_price[carmodel])
        {
            StartRoutine(Pause(1f));
            return;
        }
        SavedData.SetInt(SavedKeys.Total_coin, coins - car_price[carmodel]);
        ShowCoins();
        is_car_buyed = true;
        // From here the UI is set as in the owned branch of ShowOwnership; keep the two in step.
        car_price_sprite[OwnedPicture].ShowOn(car_price_img);
        btn_play_car_img[0].ShowOn(btn_play_car);
        btn_buy_car_img[1].ShowOn(btn_buy_car);
        locks.SetActive(false);
        SavedData.SetInt(SavedKeys.IsCarBuyed(carmodel), 1);
    }

    public void soundonoff() => AudioSystem.Of(World).Volume = toggle_sound.IsOn ? 1f : 0f;

    public void btn_leveltomainmenu() { }

    public void btn_shoptomainmenu() { }

    public void Btn_m_play() { }

    public void Level_nmbr(int levelnmbr) { }

    /// <summary>
    /// Compares a zero-based level index with the unlock count. With 10 slots, slot 3 on page 2 is
    /// index 23, labelled 24, and opens once the count reaches 24.
    /// </summary>
    private bool Locked(int slot) => slot + portion_no * Text_levelno.Length >= total_level_unlock;

    private void LabelSlots()
    {
        for (int i = 0; i < Text_levelno.Length; i++)
            Text_levelno[i].Value = (i + portion_no * Text_levelno.Length + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPage()
    {
        // Maps pages 0 to 10 onto 0 to 1, so page 3 gives 0.3; changing LastPage means changing
        // this factor.
        level_slider.Value = portion_no * 0.1f;
        LabelSlots();
        for (int i = 0; i < lock_.Length; i++) lock_[i].SetActive(Locked(i));
    }

    /// <summary>
    /// The argument is used only when the car is owned; otherwise the car's own price picture is
    /// shown.
    /// </summary>
    private void ShowOwnership(Picture ownedPrice)
    {
        if (SavedData.GetInt(SavedKeys.IsCarBuyed(carmodel)) != 0)
        {
            is_car_buyed = true;
            btn_play_car_img[0].ShowOn(btn_play_car);
            btn_buy_car_img[1].ShowOn(btn_buy_car);
            ownedPrice.ShowOn(car_price_img);
            locks.SetActive(false);
        }
        else
        {
            is_car_buyed = false;
            btn_play_car_img[1].ShowOn(btn_play_car);
            btn_buy_car_img[0].ShowOn(btn_buy_car);
            car_price_sprite[carmodel].ShowOn(car_price_img);
            locks.SetActive(true);
        }
    }

    private void ShowCoins() => Total_coins.Value = SavedData.GetInt(SavedKeys.Total_coin).ToString(CultureInfo.InvariantCulture);

    private void ShowValues()
    {
        sliderPower.Value = power[carmodel];
        sliderspeed.Value = speed[carmodel];
        sliderdefence.Value = defence[carmodel];
    }

    // A wait that does nothing afterwards.
    private static IEnumerator Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
