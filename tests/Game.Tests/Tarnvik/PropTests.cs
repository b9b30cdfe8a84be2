/*
 * Builds props through the Props factory under one holder object, fetches their components, and
 * taps or watches them while the test moves the table's host on with Advance or Step. The waits
 * are chosen just under or just over a prop's minimum gap, so the state read after a tap tells
 * whether that tap was taken. The order of taps and waits therefore matters: changing one wait
 * shifts the gap that the next tap is judged by.
 */
using Engine;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The scenery props' taps: their minimum gaps, their states and the triggers they fire.</summary>
public class PropTests
{
    /// <summary>
    /// The caller must dispose the table. A deconstructed tuple can't be declared with using, so
    /// the tests bind the table to a second variable that disposes it when they end.
    /// </summary>
    static (TarnvikTable table, GameObject holder) Bed()
    {
        var table = TarnvikTable.Boot();
        return (table, new GameObject("PropBed"));
    }

    [Fact]
    public void A_route_sign_flips_at_most_every_two_seconds_and_an_arrow_sign_turns_its_top_arrow_in_quarters()
    {
        var (table, holder) = Bed();
        using var _ = table;
        Props.RouteSign(holder.Transform, default);
        Props.ArrowSign(holder.Transform, default);
        var sign = holder.GetComponentInChildren<RouteSign>()!;
        var arrows = holder.GetComponentInChildren<ArrowSign>()!;

        sign.Tap();                   // within 2 s of its making: ignored
        Assert.True(sign.is66);
        table.Host.Advance(2.1f);
        sign.Tap();
        Assert.False(sign.is66);
        // Only 1.5 s after the flip, so the tap is ignored; a tap that counted would have turned
        // is66 back to true.
        table.Host.Advance(1.5f);
        sign.Tap();
        Assert.False(sign.is66);

        // Taps 2 s apart walk the top arrow through its four triggers and round again; after the
        // fourth, the next gap is 2 s again.
        for (int i = 0; i < 5; i++)
        {
            table.Host.Advance(2.1f);
            arrows.Tap();
            Assert.Equal((i + 1) % 4, arrows.arrowState);
        }
        // The five taps gave states 1, 2, 3, 0, 1, so the shorter gaps below start from state 1.
        table.Host.Advance(1.2f);
        arrows.Tap();                 // 1.2 s after "First": allowed
        Assert.Equal(2, arrows.arrowState);
        table.Host.Advance(1.2f);
        arrows.Tap();
        Assert.Equal(3, arrows.arrowState);
        table.Host.Advance(1.2f);
        arrows.Tap();                 // 1.2 s after "Third", in state 3: too soon
        Assert.Equal(3, arrows.arrowState);
    }

    [Fact]
    public void A_campfire_stays_out_for_a_second_then_relights_at_once_and_a_shop_sign_falls_once()
    {
        var (table, holder) = Bed();
        using var _ = table;
        Props.Campfire(holder.Transform, default);
        Props.BuildingSign(holder.Transform, default);
        var fire = holder.GetComponentInChildren<Campfire>()!;
        var shop = holder.GetComponentInChildren<BuildingSign>()!;

        fire.Tap();
        Assert.False(fire.isOn);
        table.Host.Advance(0.5f);
        fire.Tap();
        Assert.False(fire.isOn);
        // 1.1 s have passed since the fire went out but only 0.6 s since the ignored tap, so this
        // also shows that an ignored tap does not restart the wait.
        table.Host.Advance(0.6f);
        fire.Tap();
        Assert.True(fire.isOn);

        shop.Tap();
        shop.Tap();
        Assert.True(shop.hasFallen);
    }

    [Fact]
    public void A_windmill_spins_up_to_its_tap_speed_and_a_second_tap_restarts_the_change_from_where_it_stands()
    {
        var (table, holder) = Bed();
        using var _ = table;
        Props.Windmill(holder.Transform, default, TarnvikSkins.Environments[0]);
        var mill = holder.GetComponentInChildren<Windmill>()!;
        table.Host.Advance(1.5f);
        Assert.InRange(mill.currentWindSpeed, mill.minWindSpeed, mill.maxWindSpeed);

        mill.Tap();
        table.Host.Advance(0.3f);
        mill.Tap();
        // Counted from the second tap: the change it restarted must be over within 1.3 s, at the
        // tap speed to one decimal place.
        table.Host.Advance(1.3f);
        Assert.Equal(mill.tapWingSpeeed, mill.currentWindSpeed, 1);
        Assert.False(mill.isWindSpeedChanging);
    }

    [Fact]
    public void A_traffic_light_that_flicks_a_lamp_grey_relights_it_a_second_later()
    {
        var (table, holder) = Bed();
        using var _ = table;
        Props.TrafficLight(holder.Transform, default);
        var light = holder.GetComponentInChildren<TrafficLight>()!;
        var lamps = new[] { (light.topColoredLight, light.topGrayLight), (light.middleColoredLight, light.middleGrayLight), (light.bottomColoredLight, light.bottomGrayLight) };
        // Seconds that a lamp has been grey so far. Zero means it was coloured in the frame
        // before, which is how a new flick is told from one still running.
        var greySince = new float[3];
        int flicks = 0;
        float frame = table.Host.FrameTime;
        for (float t = 0f; t < 60f; t += frame)
        {
            table.Host.Step();
            for (int i = 0; i < 3; i++)
            {
                var (coloured, grey) = lamps[i];
                Assert.NotEqual(coloured.ActiveSelf, grey.ActiveSelf);
                if (!grey.ActiveSelf) { greySince[i] = 0f; continue; }
                if (greySince[i] == 0f) flicks++;
                greySince[i] += frame;
                // The two extra frames allow for time being counted in whole frames, the first
                // grey one included; with frames of 0.02 s the limit would be 1.04 s.
                Assert.True(greySince[i] <= 1f + 2f * frame, $"lamp {i} grey for {greySince[i]} s");
            }
        }
        Assert.True(flicks > 0, "no flick in a minute");
    }
}
