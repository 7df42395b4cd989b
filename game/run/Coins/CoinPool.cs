using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// Inactive coin objects in three lists by value (5, 25, 50 cents), made from the current skin's templates. Crowd
/// coins are taken from the front and given back instead of being made and destroyed. The pool outlives scene loads.
/// </summary>
public sealed class CoinPool : Behaviour
{
    /// <summary>The worn skin's coins; a worn skin this pool does not carry wears the first.</summary>
    Skin CurrentSkin => (uint)SkinController.CurrentSkin < (uint)skins.Count ? skins[SkinController.CurrentSkin] : skins[0];

    const int KeptPerValue = 100;
    const string CrashEvent = "coinpool_crash";

    /// <summary>The pool.</summary>
    public static CoinPool? instance;

    /// <summary>The skin changed; placed collectables re-skin themselves.</summary>
    public static event Action? SkinChanged;

    /// <summary>Coins made per value when the pools are filled.</summary>
    public int minPoolSize = 100;

    public List<Coin> pool5 = [];
    public List<Coin> pool25 = [];
    public List<Coin> pool50 = [];

    /// <summary>The skins by id.</summary>
    public required IReadOnlyList<Skin> skins { get; init; }

    /// <summary>The skin id the pools were filled for.</summary>
    public int lastUsedSkin;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        if (instance != this) return;
        StartFunction();
        AnalyticsExtension.LogRVWatched("default_coins_created");
    }

    /// <summary>The start-up filling.</summary>
    public void StartFunction()
    {
        pool5 = new(minPoolSize);
        pool25 = new(minPoolSize);
        pool50 = new(minPoolSize);
        lastUsedSkin = SkinController.CurrentSkin;
        Init(CurrentSkin);
    }

    void Init(Skin skin)
    {
        Log.Debug("init girdim");
        foreach (var list in Lists())
        {
            for (int n = list.Count; n > 0; n--)
            {
                try
                {
                    var coin = list[0];
                    list.RemoveAt(0);
                    if (coin.Exists()) coin.Owner.DestroyNow();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "emptying the coin pool");
                    AnalyticsExtension.LogRVWatched(CrashEvent);
                }
            }
            list.Clear();
        }
        for (int i = 0; i < minPoolSize; i++)
        {
            try
            {
                pool5.Add(MakeInactive(skin.coinPrefabs[0], Transform));
                pool25.Add(MakeInactive(skin.coinPrefabs[1], Transform));
                pool50.Add(MakeInactive(skin.coinPrefabs[2], Transform));
            }
            catch (Exception e)
            {
                Log.Exception(e, "filling the coin pool");
                AnalyticsExtension.LogRVWatched(CrashEvent);
            }
        }
    }

    List<Coin>[] Lists() => [pool5, pool25, pool50];

    static Coin MakeInactive(CoinTemplate template, Transform? parent)
    {
        var coin = template.Instantiate(parent);
        coin.Owner.SetActive(false);
        return coin;
    }

    /// <summary>Hands out a coin of <paramref name="template"/>'s value at a place, reset and active.</summary>
    public Coin? Instantiate(CoinTemplate template, Vector3 position, Quaternion rotation)
    {
        var coin = GetAvailableCoinOrCreate(template.value);
        if (coin is null) return null;
        coin.Transform.Position = position;
        coin.Transform.Rotation = rotation;
        coin.Enabled = true;
        coin.follow.Enabled = true;
        coin.follow.Reset();
        coin.Reset();
        coin.Owner.SetActive(true);
        return coin;
    }

    /// <summary>Hands out a coin of <paramref name="template"/>'s value as it lies in its list.</summary>
    public Coin? Instantiate(CoinTemplate template) => GetAvailableCoinOrCreate(template.value);

    /// <summary>A coin of 5, 25 or 50 cents from its list; none for any other value.</summary>
    public Coin? GetAvailableCoinOrCreate(int value) => value switch
    {
        5 => GetAvailable5(),
        25 => GetAvailable25(),
        50 => GetAvailable50(),
        _ => null,
    };

    /// <summary>The first pooled 5-cent coin, made from the current skin when the list has none left.</summary>
    public Coin GetAvailable5() => Take(pool5, 0);

    /// <summary>The first pooled 25-cent coin, made from the current skin when the list has none left.</summary>
    public Coin GetAvailable25() => Take(pool25, 1);

    /// <summary>The first pooled 50-cent coin, made from the current skin when the list has none left.</summary>
    public Coin GetAvailable50() => Take(pool50, 2);

    Coin Take(List<Coin> list, int templateIndex)
    {
        while (true)
        {
            if (list.Count == 0) list.Add(MakeInactive(CurrentSkin.coinPrefabs[templateIndex], null));
            var coin = list[0];
            list.RemoveAt(0);
            if (coin.Exists()) return coin;
        }
    }

    /// <summary>Gives a coin back, at once or after <paramref name="delay"/> seconds.</summary>
    public void Remove(Coin coin, float delay = 0)
    {
        if (!coin.Exists()) return;
        coin.Transform.SetParent(Transform, true);
        if (delay <= 0) Recycle(coin);
        else StartRoutine(RecycleLater(coin, delay));
    }

    IEnumerator RecycleLater(Coin coin, float delay)
    {
        yield return Wait.Seconds(delay);
        Recycle(coin);
    }

    void Recycle(Coin coin)
    {
        if (!coin.Exists()) return;
        if (ListFor(coin.value) is { } list)
        {
            coin.Owner.SetActive(false);
            if (list.Contains(coin)) return;
            if (list.Count < KeptPerValue)
            {
                list.Add(coin);
            }
            else
            {
                // A surplus coin has no list to wait in; left loose it would outlive every level.
                coin.Owner.Destroy();
                return;
            }
        }
        coin.Enabled = true;
        coin.follow.Enabled = true;
        coin.follow.Reset();
    }

    List<Coin>? ListFor(int value) => value switch
    {
        5 => pool5,
        25 => pool25,
        50 => pool50,
        _ => null,
    };

    /// <summary>Refills the pools when the skin is not the one they were filled for.</summary>
    public void Reset()
    {
        if (SkinController.CurrentSkin == lastUsedSkin) return;
        lastUsedSkin = SkinController.CurrentSkin;
        Init(CurrentSkin);
    }

    /// <summary>Tells the placed collectables that the skin changed.</summary>
    public void OnSkinChanged() => SkinChanged?.Invoke();

    /// <summary>Replaces every pooled coin whose object was destroyed with a new one of the current skin.</summary>
    public void RejoinCoins()
    {
        var templates = CurrentSkin.coinPrefabs;
        string[] rejoined = ["kurtardım 5", "kurtardım 25", "kurtardım 50"];
        var lists = Lists();
        for (int i = 0; i < lists.Length; i++)
        {
            var list = lists[i];
            int lost = list.RemoveAll(c => !c.Exists());
            for (int n = 0; n < lost; n++)
            {
                list.Add(MakeInactive(templates[i], Transform));
                Log.Debug(rejoined[i]);
            }
        }
    }
}
