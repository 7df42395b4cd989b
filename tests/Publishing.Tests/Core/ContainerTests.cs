/*
 * Covers lookup, lifetimes and disposal in ServiceContainer, with Thing as a service that counts
 * its Dispose calls. Services are registered as ready instances, singleton factories or transient
 * factories, and the tests then check which object a request returns and how often a factory ran.
 * Disposal is checked both through RemoveAll and through disposing the container.
 */
using Korvane.Publishing.Core;

namespace Fandrel.Tests.Core;

public class ContainerTests
{
    interface IThing;

    sealed class Thing : IThing, IDisposable
    {
        /// <summary>
        /// A count instead of a flag, so that a second disposal is noticed.
        /// </summary>
        public int Disposed;
        public void Dispose() => Disposed++;
    }

    [Fact]
    public void The_first_registration_answers_and_every_one_is_listed_in_order()
    {
        using var container = new ServiceContainer();
        var first = new Thing();
        var second = new Thing();
        container.AddSingleton<IThing>(first);
        container.AddSingleton<IThing>(second);

        Assert.Same(first, container.Get<IThing>());
        Assert.Equal([first, second], container.GetAll<IThing>());

        // Removing a service also disposes its instances, so callers must not go on using them.
        container.RemoveAll<IThing>();
        Assert.Equal(0, container.Count);
        Assert.Equal(1, first.Disposed);
        Assert.Equal(1, second.Disposed);
        Assert.Null(container.GetOrDefault<IThing>());
    }

    [Fact]
    public void A_service_is_found_under_its_concrete_type_only_when_that_type_is_known()
    {
        using var container = new ServiceContainer();
        container.AddSingleton<IThing>(new Thing());
        // A ready instance reveals its own type. A factory registered only under IThing does not,
        // as nothing has been built yet, so the lookup for Thing gives null. The form with two
        // type arguments names the type up front, and both lookups share one instance.
        Assert.NotNull(container.GetOrDefault<Thing>());

        using var byFactory = new ServiceContainer();
        byFactory.AddSingleton<IThing>(_ => new Thing());
        Assert.Null(byFactory.GetOrDefault<Thing>());

        using var twoTypes = new ServiceContainer();
        twoTypes.AddSingleton<IThing, Thing>(_ => new Thing());
        Assert.Same(twoTypes.Get<IThing>(), twoTypes.Get<Thing>());
    }

    [Fact]
    public void A_missing_service_names_its_type()
    {
        using var container = new ServiceContainer();
        var error = Assert.Throws<ArgumentException>(container.Get<IThing>);
        Assert.Equal("No matching elements of type '" + typeof(IThing).FullName + "' in the service container.", error.Message);
    }

    [Fact]
    public async Task A_singleton_is_built_once_on_first_request_even_from_many_threads()
    {
        using var container = new ServiceContainer();
        var built = 0;
        container.AddSingleton<IThing>(_ =>
        {
            // Up to sixteen pool threads could enter the factory together if the container did not
            // hold them back, so a plain increment might hide a double build.
            Interlocked.Increment(ref built);
            return new Thing();
        });
        // Registering alone must not run the factory.
        Assert.Equal(0, built);

        var results = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(container.Get<IThing>)));

        Assert.Equal(1, built);
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    [Fact]
    public void A_transient_is_new_every_time_and_is_not_disposed_with_the_container()
    {
        var made = new List<Thing>();
        var container = new ServiceContainer();
        // The list keeps hold of the transients so that their counts can be read after the
        // container is gone.
        container.AddTransient<IThing>(_ =>
        {
            var thing = new Thing();
            made.Add(thing);
            return thing;
        });

        Assert.NotSame(container.Get<IThing>(), container.Get<IThing>());
        container.Dispose();

        Assert.Equal(2, made.Count);
        Assert.All(made, t => Assert.Equal(0, t.Disposed));
    }

    [Fact]
    public void A_singleton_whose_factory_gave_null_stays_null_and_is_left_out_of_lists()
    {
        using var container = new ServiceContainer();
        var calls = 0;
        // A null result counts as built. Three lookups follow, yet the factory runs once: Get
        // throws as for a missing service, GetOrDefault gives null and GetAll skips it.
        container.AddSingleton<IThing>(_ =>
        {
            calls++;
            return null!;
        });

        Assert.Throws<ArgumentException>(container.Get<IThing>);
        Assert.Null(container.GetOrDefault<IThing>());
        Assert.Empty(container.GetAll<IThing>());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Disposing_disposes_built_singletons_once_and_empties_the_container()
    {
        var container = new ServiceContainer();
        var thing = new Thing();
        container.AddSingleton<IThing>(thing);
        // This one is never requested, so the container is emptied while it still holds a
        // singleton that was not built.
        container.AddSingleton<Thing>(_ => new Thing());

        container.Dispose();
        container.Dispose();

        Assert.Equal(1, thing.Disposed);
        Assert.Equal(0, container.Count);
    }

    [Fact]
    public void A_factory_that_asks_for_its_own_service_finds_nothing_instead_of_recursing()
    {
        using var container = new ServiceContainer();
        // Starts out non-null, so finding null later proves that the factory ran and that its
        // inner lookup found nothing.
        IThing? seenInside = new Thing();
        container.AddSingleton<IThing>(c =>
        {
            seenInside = c.GetOrDefault<IThing>();
            return new Thing();
        });

        var built = container.Get<IThing>();

        Assert.Null(seenInside);
        // The object built by the outer request must still be stored, despite the lookup nested
        // inside it.
        Assert.Same(built, container.Get<IThing>());
    }
}
