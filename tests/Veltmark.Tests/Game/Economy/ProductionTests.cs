/*
 * Drives the factory's production in the "v4" sandbox, from the charge for a product to the
 * finished vehicle or waiting building. The constructor gives the player a factory and 100 in
 * money. The first tests call its production slot directly and compare money and units built; the
 * later ones go through the registry, which passes orders to the primary factory, and read the
 * panel, buttons and caption. Build times matter throughout, since each run must stop before or
 * after a certain stage.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;

namespace Veltmark.Tests.Game.Economy;

public sealed class ProductionTests
{
    private readonly Sandbox game = Sandbox.Open("v4");
    private readonly GyartasScript slot;
    private readonly GamificationManager account;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every one starts with its own sandbox,
    /// an owned factory and 100. The counter must be at PlayerEnd before a build is ordered,
    /// because a lost factory forfeits what it builds.
    /// </summary>
    public ProductionTests()
    {
        var factory = game.Scene.Find("ZaszloGyar")!;
        factory.Require<ZaszloGyar>().SetCounter(CapturePoint.PlayerEnd);
        slot = factory.Require<GyartasScript>();
        account = game.Scene.Find<GamificationManager>()!;
        account.SetMoney(100);
        game.Run(0.1f);
    }

    /// <summary>
    /// MK1 costs 20: with 20 the build starts and leaves 0, while with 19 nothing starts and
    /// nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(19, 19, false)]
    public void A_start_needs_the_whole_price(int money, int left, bool starts)
    {
        account.SetMoney(money);
        slot.Gyarts("MK1");
        Assert.Equal((left, starts), (account.penz, slot.gyartasMegy));
    }

    [Fact]
    public void A_run_of_three_charges_each_and_a_cancel_in_the_pause_refunds_the_build_and_drops_the_rest()
    {
        slot.SetRunLength(3);
        slot.Gyarts("MX4");
        // By 7.2 seconds the first MX4 is out and its price of 15 is paid, 100 to 85, while the
        // second has not yet been charged.
        game.Run(7.2f);
        Assert.Equal(1, Built());
        Assert.Equal(85, account.penz);

        game.Run(0.7f);
        // The second of the three has now been charged, 85 to 70. An MK1 ordered meanwhile must be
        // turned away without taking its 20.
        Assert.Equal(70, account.penz);
        slot.Gyarts("MK1");
        Assert.Equal(70, account.penz);

        slot.CancelProducting();
        // Cancelling gives back the 15 for the second MX4. The long run afterwards shows that the
        // third was dropped too, as neither money nor units change.
        Assert.Equal(85, account.penz);
        game.Run(10);
        Assert.Equal((1, 85), (Built(), account.penz));
    }

    [Fact]
    public void A_build_at_a_lost_factory_is_forfeited()
    {
        slot.Gyarts("MK1");
        slot.zaszloGyarSCR.SetCounter(0);
        game.Run(11);
        // The 20 stays spent, 100 to 80, though no unit appears: losing the factory brings no
        // refund.
        Assert.Equal((0, 80), (Built(), account.penz));
    }

    /// <summary>
    /// A run that ends early, for want of money or with its factory lost, leaves nothing behind: the next product,
    /// bought once, is built and charged once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_cut_short_charges_the_next_product_once(bool forWantOfMoney)
    {
        // With 30, the first MK1 takes 20 and the remaining 10 cannot pay for a second. With 100,
        // money is ample and the loss of the factory ends the run.
        account.SetMoney(forWantOfMoney ? 30 : 100);
        slot.SetRunLength(3);
        slot.Gyarts("MK1");
        if (!forWantOfMoney)
            slot.zaszloGyarSCR.SetCounter(0);
        game.Run(12);
        slot.zaszloGyarSCR.SetCounter(CapturePoint.PlayerEnd);
        // The run length must fall back to 1, or the next product would inherit the rest of the
        // old run.
        Assert.Equal(1, slot.hanyKellBelole);

        // The count so far depends on how the run ended, so it is taken here and only the increase
        // is checked.
        var built = Built();
        account.SetMoney(100);
        slot.Gyarts("MX4");
        game.Run(20);
        // One MX4 takes 15 from the fresh 100. The 20 seconds give a leftover run time to show
        // itself as a second charge or unit.
        Assert.Equal((built + 1, 85), (Built(), account.penz));
    }

    [Fact]
    public void A_waiting_building_survives_a_vehicle_build_and_its_return_refunds_it_once()
    {
        slot.Gyarts("Wall");
        game.Run(4.2f);
        Assert.Equal("Wall", slot.varakozoEpulet);

        slot.Gyarts("MK1");
        // The wall cost 5 and the MK1 20, so 75 remains.
        Assert.Equal(75, account.penz);
        slot.StornoBuilding();
        // The second return finds nothing waiting and must pay nothing: the balance is 80, not 85.
        slot.StornoBuilding();
        Assert.Equal(80, account.penz);
        Assert.False(slot.HasWaitingBuilding);
        // Returning the wall must not have touched the MK1, which finishes within these 10.2
        // seconds.
        game.Run(10.2f);
        Assert.Equal(1, Built());
    }

    [Fact]
    public void The_panel_shows_the_running_builds_progress_and_the_count_of_a_run_until_it_is_cancelled()
    {
        var registry = game.Scene.Require<GyartasScriptManager>();
        registry.GyarElfoglalva(slot.Object);
        var shown = game.Scene.Require<ProductionReadouts>();

        registry.Gyartas("MK1");
        // One product is already ordered, so asking for more makes the run two long, which is the
        // ×2 shown below.
        registry.BuildMoreTimes();
        game.Run(2);
        // The bar counts in seconds: its maximum is the build time and its value the time elapsed,
        // about 2 here.
        Assert.Equal(Products.Find("MK1")!.BuildTime, shown.gyartIdoCsuszka!.Max);
        Assert.InRange(shown.gyartIdoCsuszka.Value, 1.9f, 2.1f);
        Assert.Equal((" ×2 ", true), (shown.mennyiKellText!.Text, shown.mennyiKellText.Object.Active));

        registry.CancelProducting();
        // After the cancel the text goes back to ×1 and is hidden as well, so a stale count cannot
        // reappear with the next build.
        Assert.Equal((" ×1 ", false), (shown.mennyiKellText.Text, shown.mennyiKellText.Object.Active));
    }

    [Fact]
    public void A_finished_building_takes_the_place_of_its_button_covers_the_others_and_its_return_gives_them_back()
    {
        var registry = game.Scene.Require<GyartasScriptManager>();
        registry.GyarElfoglalva(slot.Object);
        var panel = game.Scene.Require<ProductionButtons>();
        var (wall, plant) = ((int)BuildingKind.Wall, (int)BuildingKind.PowerPlant);
        var products = slot.Object.Require<FactoryButtons>().gyartGombSorPanel!;

        registry.Gyartas("Wall");
        // The product buttons are hidden while the wall is being built and come back when it is
        // ready.
        Assert.False(products.Active);
        game.Run(4.2f);
        Assert.True(products.Active);
        // Cell reads offered, ready and covered in that order. The wall's own button gives way to
        // its ready button, while the power plant's stays in place under a cover and, as checked
        // below, cannot be pressed.
        Assert.Equal((false, true, false), Cell(wall));
        Assert.Equal((true, false, true), Cell(plant));
        Assert.True(panel.stornoGombGO!.Active);
        Assert.False(panel.gyartGombok[plant]!.Require<Control>().Interactable);
        // The slot must agree with the panel, since it is asked here about the same state the
        // buttons show.
        Assert.Equal((true, true), (slot.IsReady(BuildingKind.Wall), slot.IsCovered(BuildingKind.PowerPlant)));

        registry.StornoProducting();
        Assert.Equal((true, false, false), Cell(wall));
        Assert.Equal((true, false, false), Cell(plant));
        Assert.False(panel.stornoGombGO.Active);
        Assert.True(panel.gyartGombok[plant]!.Require<Control>().Interactable);
        Assert.Equal((true, false), (slot.Offers(BuildingKind.Wall), slot.IsCovered(BuildingKind.PowerPlant)));

        (bool Offered, bool Ready, bool Covered) Cell(int kind) =>
            (panel.gyartGombok[kind]!.Active, panel.readyGombok[kind]!.Active, panel.takaroIMGk[kind]!.Active);
    }

    [Fact]
    public void A_building_button_locked_behind_a_waiting_building_says_why_under_the_pointer()
    {
        var registry = game.Scene.Require<GyartasScriptManager>();
        registry.GyarElfoglalva(slot.Object);
        game.Scene.Require<ProductionButtons>().gyartoPanel!.Active = true;
        registry.Gyartas("Wall");
        game.Run(4.2f);

        var plant = game.Scene.At("/Canvas/ProductionPanel/Products/PowerPlant/Make").Require<Control>();
        // The pointer is set on the locked button itself: a control that cannot be pressed must
        // still bring up the caption.
        game.World.Input.FeedPointer(plant.ScreenRect.Centre);
        game.Run(0.1f);

        Assert.False(plant.Interactable);
        var price = game.Scene.At("/Canvas/ProductCaption/Price").Require<Label>().Text;
        Assert.Equal("Place or return the waiting building first", price);
    }

    /// <summary>
    /// One vehicle and one building are tried, because a locked building button is the kind that
    /// can show the waiting message instead of a price.
    /// </summary>
    [Theory]
    [InlineData("MK1")]
    [InlineData("PowerPlant")]
    public void A_button_that_a_lesson_holds_back_keeps_its_price_under_the_pointer(string product)
    {
        game.Scene.Require<GyartasScriptManager>().GyarElfoglalva(slot.Object);
        game.Scene.Require<ProductionButtons>().gyartoPanel!.Active = true;
        var button = game.Scene.At($"/Canvas/ProductionPanel/Products/{product}/Make").Require<Control>();
        // The button is locked by hand with no building waiting, so the caption must tell the two
        // reasons for a lock apart.
        button.Interactable = false;
        game.World.Input.FeedPointer(button.ScreenRect.Centre);
        game.Run(0.1f);

        var price = game.Scene.At("/Canvas/ProductCaption/Price").Require<Label>().Text;
        Assert.Equal($"${Products.Find(product)!.Price}", price);
    }

    [Fact]
    public void The_caption_stands_level_with_its_product_when_a_lesson_offers_only_a_few()
    {
        game.Scene.Require<GyartasScriptManager>().GyarElfoglalva(slot.Object);
        game.Scene.Require<ProductionButtons>().gyartoPanel!.Active = true;
        var products = game.Scene.At("/Canvas/ProductionPanel/Products");
        // Hiding all but two cells changes where the remaining ones stand, so a caption placed for
        // the full list would miss its product.
        foreach (var cell in products.Children.Where(cell => cell.Name is not ("MK2" or "MX6Solar")))
            cell.Active = false;
        var solar = products.Child("MX6Solar")!.Require<Widget>();
        game.World.Input.FeedPointer(solar.ScreenRect.Centre);
        game.Run(0.1f);

        var caption = game.Scene.At("/Canvas/ProductCaption").Require<Widget>().ScreenRect;
        // The caption's centre must fall between the lower and upper edge of the product's cell.
        Assert.InRange(caption.Centre.Y, solar.ScreenRect.Y, solar.ScreenRect.Top);
        // The caption must end at or before the panel's left edge, so that it covers no button.
        Assert.True(caption.Right <= game.Scene.At("/Canvas/ProductionPanel").Require<Widget>().ScreenRect.X);
    }

    [Fact]
    public void The_menu_button_shows_while_a_factory_is_held_and_losing_the_last_closes_the_panel()
    {
        var registry = game.Scene.Require<GyartasScriptManager>();
        var panel = game.Scene.Require<ProductionButtons>();
        registry.GyarElfoglalva(slot.Object);
        panel.gyartoPanel!.Active = true;
        Assert.True(panel.gyartoGombGlob!.Active);

        slot.zaszloGyarSCR.SetCounter(0);
        game.Run(0.1f);
        // The registry is told of the loss directly, after the counter has dropped and the scene
        // has run, and with no other factory left it must close the panel.
        registry.GyarElveszitve(slot.Object);
        Assert.Equal((false, false), (panel.gyartoGombGlob.Active, panel.gyartoPanel.Active));
    }

    /// <summary>
    /// A second factory that takes over from a primary lost mid-build shows its own products at once: the lost build
    /// neither holds the panel meanwhile nor moves its bar, and its end, forfeited, leaves the new primary's build shown.
    /// </summary>
    [Fact]
    public void The_panel_follows_the_factory_that_takes_over_from_a_primary_lost_while_building()
    {
        var registry = game.Scene.Require<GyartasScriptManager>();
        var second = game.Scene.Spawn(TemplateNames.MachineFactory, new(-40, 0, -40));
        second.Active = true;
        second.Require<ZaszloGyar>().SetCounter(CapturePoint.PlayerEnd);
        game.Run(0.5f);
        var buttons = slot.Object.Require<FactoryButtons>();
        var (products, bar) = (buttons.gyartGombSorPanel!, game.Scene.Require<ProductionReadouts>().gyartIdoCsuszka!);
        // The second factory is owned but not primary, so the MK3 ordered next goes to the first
        // one.
        Assert.Equal(slot.Object, registry.primaryGyar);

        registry.Gyartas("MK3");
        game.Run(2);
        slot.zaszloGyarSCR.SetCounter(0);
        game.Run(0.5f);
        Assert.Equal(second, registry.primaryGyar);
        Assert.True(products.Active, "the products stay hidden behind the lost factory's build");

        // The order now reaches the second factory, while the MK3 is still running at the lost
        // one.
        registry.Gyartas("MK4");
        // The run is long enough for the MK3 to come to its end, forfeited, and short enough for
        // the MK4 to be unfinished, which is why no unit exists yet.
        game.Run(27);
        Assert.Equal(0, Built());
        Assert.False(products.Active, "the forfeited build's end shows the products over the new primary's build");
        // The bar must show the MK4's own 27 seconds. The MK3 started 2.5 seconds earlier, so a
        // bar that followed it, or both builds, would fall outside this range.
        Assert.InRange(bar.Value, 26.9f, 27.1f);
    }

    [Fact]
    public void A_campaign_factory_offers_the_heavy_vehicles_from_its_capture()
    {
        game.Scene.Require<GyartasScriptManager>().GyarElfoglalva(slot.Object);

        Assert.All(game.Scene.Require<ProductionButtons>().heavyButtons, heavy => Assert.True(heavy.Active));
        Assert.True(slot.HeaviesOffered);
    }

    /// <summary>
    /// Counts what carries the unit tag in the whole scene. Tests that spawn no units themselves
    /// can read it as the number of vehicles produced.
    /// </summary>
    private int Built() => game.Scene.FindAllTagged(Tags.Unit).Length;
}
