namespace Quorvale.Content;

/// <summary>The scene while it is being built: the tea stall that every game starts with, for the rest of the cafe to be added to.</summary>
public sealed class CafeScene
{
    public CafeScene(Node root)
    {
        Root = root.With(
            new NavSurface { Area = Rooms.Walkable },

            // Guests go round the kitchen, even to the restrooms from the courtyard.
            new NavCost { Area = Rooms.Kitchen },
            new Sunlight { Direction = new(0.46f, 0.76f, -0.46f), ShadowArea = new(-42, -18, 40, 36) });
        Building.Build(root);
        Street.Build(root);
        Sites = new BuildingSites(root);
        Zones = new Zones(root);
        Kitchen = new Kitchen(root, Zones);
        Takeaway = new Takeaway(root);
        Hud = new Hud(root);
        Avatar = new Avatar(root, Hud.Joystick);
        Settings = SettingsScreen.Build(root);
        root.Holding(SystemScreens.Loading(), SystemScreens.Advertising(), SystemScreens.Toast());

        AddManager(new GameBootstrapper { SaveManagerTemplate = new Template("SaveManager", node => node.Attach(new SaveManager())) });
        AddManager(new TimeManager());
        AddManager(new BoostManager());
        AddManager(new EconomyManager { StartingMoney = Progression.StartingMoney, StartingGems = Progression.StartingGems });
        AddManager(new UpgradeManager { AllUpgrades = Upgrades });
        AddManager(new MenuManager { AllProductsDatabase = [.. Products.Finished] });
        AddManager(new MachineManager());
        AddManager(Profiles.Manager());
        AddManager(new ObjectPoolManager { Pools = Pools });
        AddManager(new BackButtonHandler());
        AddManager(Sound());
#if DEBUG
        AddManager(new DeveloperReset());
#endif
        Shell = AddManager(new UIManager { SettingsButton = Hud.SettingsButton });
        DineIn = new DineIn(this);
    }

    public Node Root { get; }
    public BuildingSites Sites { get; }
    public Zones Zones { get; }
    public Kitchen Kitchen { get; }
    public Takeaway Takeaway { get; }
    public DineIn DineIn { get; }
    public Hud Hud { get; }
    public Avatar Avatar { get; }
    public SettingsManager Settings { get; }
    public UIManager Shell { get; }
    public List<UpgradeData> Upgrades { get; } = [];

    /// <summary>What is made ahead of time, behind the loading overlay.</summary>
    public List<Pool> Pools { get; } =
    [
        new(Products.CashBundle, 60),
        .. Takeaway.Customers.Select(customer => new Pool(customer.VisualPrefab!, 2)),
        .. Products.Carried.Select(product => new Pool(product.Prefab!, 12)),
    ];

    /// <summary>Gives a manager a node to itself, as a second copy of one destroys its whole node.</summary>
    public T AddManager<T>(T manager) where T : Component => Root.Add(typeof(T).Name).Attach(manager);

    public void Finish() => Zones.Chain();

    private AudioManager Sound() => new()
    {
        SoundLibrary = Sounds.Library,
        SfxSource = Root.Add("Effects").Attach(new AudioSource { Group = AudioManager.SFXVolume }),
        MusicSource = Root.Add("Music").Attach(
            new AudioSource { Group = AudioManager.MusicVolume, Clip = Music.Cafe, Volume = 0.7f, Loops = true, PlaysAtStart = true }),
        MusicToggle = Settings.MusicToggle,
        SfxToggle = Settings.SoundToggle,
    };
}
