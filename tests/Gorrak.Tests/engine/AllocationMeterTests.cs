/*
 * Checks that the allocation meter charges bytes to the code that allocated them, and to nothing
 * around it. Components allocate arrays of known size in their hooks, one frame runs between Start
 * and Stop, and the sites that Stop returns are compared with those sizes. A first unmeasured
 * frame lets the objects start, so that this does not count.
 */
namespace Gorrak.Tests.Engine;

public class AllocationMeterTests : Scenario
{
    [Fact]
    public void EachByteIsCountedOnceWhereItWasAllocatedAndTheWorstComeFirst()
    {
        var waker = new SceneObject("Waker").Add(new Waker());
        waker.Object.SetActive(false);
        new SceneObject("Hoarder").Add(new Hoarder(waker.Object));
        Step();
        // The frame before has switched the waker on. It must be off again, or the hoarder's call
        // in the measured frame would wake nothing.
        waker.Object.SetActive(false);

        AllocationMeter.Start();
        Step();
        var worst = AllocationMeter.Stop(2);

        Assert.False(AllocationMeter.IsOn);
        Assert.Equal([nameof(Waker), nameof(Hoarder)], worst.Select(site => site.Site));
        Assert.InRange(worst[0].Bytes, Waker.Bytes, Waker.Bytes + 200);
        // The waker's 6000 bytes are allocated inside the hoarder's frame hook. Were they charged
        // to both, this would read 8000; the spare 200 leaves room for the array's header and
        // small extras.
        Assert.InRange(worst[1].Bytes, Hoarder.Bytes, Hoarder.Bytes + 200);
    }

    [Fact]
    public void WhatATemplateBuildsIsCountedAsItsSpawningAndNotAsTheHookThatSpawnedItNorWhatIsStagedBetweenFrames()
    {
        var crate = new Template("Crate", root => root.Add(new Waker()));
        var dropper = new SceneObject("Dropper").Add(new Dropper(crate));
        Step();

        dropper.IsArmed = true;
        AllocationMeter.Start();
        // Spawned outside a frame, this crate must not be counted: with the one the dropper spawns
        // in the frame, the waker would stand at 12000.
        crate.Spawn();
        Step();
        var sites = AllocationMeter.Stop(10).ToDictionary();

        Assert.InRange(sites[nameof(Waker)], Waker.Bytes, Waker.Bytes + 200);
        Assert.True(sites["spawning Crate"] > 0);
        // A site that allocated nothing may be missing from the result, which then reads as 0.
        Assert.InRange(sites.GetValueOrDefault(nameof(Dropper)), 0, 200);
    }

    /// <summary>Spawns a template once it is armed.</summary>
    private sealed class Dropper(Template template) : Component
    {
        public bool IsArmed { get; set; }

        protected override void Frame()
        {
            if (IsArmed)
            {
                IsArmed = false;
                template.Spawn();
            }
        }
    }

    /// <summary>Allocates in its frame, and switches on another object that allocates more as it wakes.</summary>
    private sealed class Hoarder(SceneObject other) : Component
    {
        public const int Bytes = 2000;
        public object? Kept { get; private set; }

        protected override void Frame()
        {
            Kept = new byte[Bytes];
            other.SetActive(true);
        }
    }

    private sealed class Waker : Component
    {
        public const int Bytes = 6000;
        public object? Kept { get; private set; }

        protected override void WhenEnabled() => Kept = new byte[Bytes];
    }
}
