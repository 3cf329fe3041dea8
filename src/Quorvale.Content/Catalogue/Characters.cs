/*
 * Holds the table of playable characters, each made by one Character call from its price, its
 * running numbers, a physique and its wardrobe. A wardrobe has three items in each of four slots,
 * and the first of each slot costs nothing, so a character has something to wear in every slot
 * from the start. Outfits are put together with +, which joins Action<Fitting> delegates that then
 * run from left to right on the same fitting. The colours come first and All comes last because
 * static fields initialise in the order they are written.
 */
using static Quorvale.Content.Outfits;
using static Quorvale.Content.Physiques;
using static Quorvale.Content.Wardrobe;

namespace Quorvale.Content;

/// <summary>Whom the player can be, and what each can wear. An item without a price is owned from the start.</summary>
public static class Characters
{
    /// <summary>
    /// Colours that several outfits share and the palette lacks. They must stay above the
    /// characters, whose initialisers read them at once and would otherwise get default values.
    /// </summary>
    private static readonly Color Navy = Hex(0x33305A), Auburn = Hex(0x9A4420), Silver = Hex(0xDDD6DC), Crimson = Hex(0xB02440), Straw = Hex(0xF2CE78);

    /// <summary>
    /// The free character, and the measure for the others: speed 6, capacity 3, no tip. Hair, top,
    /// legs and apron are read from People.Owner, so a change there also alters the owner's profile
    /// picture. The physique is written as Physiques.Chef because plain Chef means this field here.
    /// </summary>
    public static readonly CharacterData Chef = Character(
        "chef", "سرآشپز", gems: 0, speed: 6, capacity: 3, tip: 0, "صاحب کافه؛ از هر کاری سر درمی‌آورد.", Physiques.Chef,
        Hat("toque", "کلاه آشپزی", 0, Hats.Toque),
        Hat("fez", "فینه", 20, Hats.Fez(Pomegranate)),
        Hat("crown", "تاج", 45, Hats.Crown(Plum)),
        Hair("neat", "مرتب", 0, Hairdos.Neat(People.Owner.Hair)),
        Hair("curls", "فرفری", 10, Hairdos.Curls(Auburn)),
        Hair("silver", "جوگندمی", 15, Hairdos.Long(Silver)),
        Set("whites", "روپوش آشپزی", 0, Suit(People.Owner.Top, People.Owner.Legs, Walnut, People.Owner.Apron)),
        Set("waistcoat", "جلیقه", 25, Suit(Porcelain, Navy, Soot) + Vest(DarkLeaf, Brass)),
        Set("robe", "قبای زری", 40, Suit(Plum, Navy, Brass) + Skirt(0.42, Plum) + Sash(Saffron) + Spangles(Saffron)),
        Accessory("bow", "پاپیون", 0, Trinkets.Bow(Lapis)),
        Accessory("sunglasses", "عینک آفتابی", 15, Trinkets.Glasses(Brass, Navy)),
        Accessory("cape", "شنل", 30, Trinkets.Cape(Pomegranate)));

    /// <summary>
    /// Costs 60 gems and gains on the chef in speed and tip, while the capacity stays at 3. Each of
    /// her outfits adds its skirt after the suit.
    /// </summary>
    public static readonly CharacterData Golnar = Character(
        "golnar", "گلنار", gems: 60, speed: 6.8f, capacity: 3, tip: 5, "دختر ایل؛ مثل نسیم میان میزها می‌چرخد.", Girl,
        Hat("coin-cap", "کلاه سکه‌دوز", 0, Hats.CoinCap(Pomegranate, Turquoise)),
        Hat("wreath", "تاج گل", 20, Hats.Wreath(Pink)),
        Hat("sun-hat", "کلاه حصیری", 25, Hats.Brimmed(Straw, Pink, brim: 0.62)),
        Hair("braids", "گیس‌بافت", 0, Hairdos.Braids(Dark, Saffron)),
        Hair("bunches", "خرگوشی", 10, Hairdos.Bunches(Auburn, Turquoise)),
        Hair("long", "بلند", 15, Hairdos.Long(Hex(0x5A301C))),
        Set("festive", "دامن چین‌چین", 0, Suit(Pink, Porcelain, Crimson) + Skirt(0.62, Pomegranate, Turquoise, Plum)),
        Set("spring", "پیراهن بهار", 25, Suit(Lime, Porcelain, Walnut) + Skirt(0.58, Porcelain, Lime) + Spangles(Porcelain)),
        Set("yalda", "شب یلدا", 40, Suit(Porcelain, Navy, Brass) + Skirt(0.66, Crimson, DarkLeaf, Crimson) + Vest(Crimson, Brass)),
        Accessory("beads", "گردنبند", 0, Trinkets.Necklace(Porcelain.Glazed(), Turquoise.Glazed())),
        Accessory("glasses", "عینک گرد", 15, Trinkets.Glasses(Pomegranate)),
        Accessory("wings", "بال پروانه", 35, Trinkets.Wings(Pink)));

    /// <summary>
    /// The only character slower than the chef, at 5.8 against 6, in return for a capacity of 5
    /// against 3. The gym suit takes Champion.Skin for its sleeves, so the arms look bare and
    /// follow the physique if its skin changes.
    /// </summary>
    public static readonly CharacterData Pahlevan = Character(
        "pahlevan", "پهلوان", gems: 100, speed: 5.8f, capacity: 5, tip: 0, "آرام راه می‌رود، اما سینی‌اش همیشه پر است.", Champion,
        Hat("felt", "کلاه نمدی", 0, Hats.Felt(Hex(0xE6CFA4))),
        Hat("velvet", "کلاه مخملی", 20, Hats.Brimmed(Navy, Pomegranate, brim: 0.56)),
        Hat("helmet", "کلاه‌خود", 45, Hats.Helmet(Pomegranate)),
        Hair("neat", "کوتاه", 0, Hairdos.Neat(Dark)),
        Hair("curls", "فرفری", 10, Hairdos.Curls(Dark)),
        Hair("mane", "یال شیر", 15, Hairdos.Long(Dark)),
        Set("gym", "زورخانه", 0, Suit(Leaf, Crimson, Walnut, sleeves: Champion.Skin, bagginess: 1.6) + Sash(Walnut)),
        Set("gentleman", "جلیقه‌ی لوطی", 25, Suit(Porcelain, Navy, Soot, bagginess: 1.4) + Vest(Navy, Brass) + Sash(Pomegranate)),
        Set("armour", "ببر بیان", 45, Suit(Orange, Walnut, Brass, bagginess: 1.5) + Stripes(Soot) + Pauldrons(Brass)),
        Accessory("medal", "مدال", 0, Trinkets.Necklace(Pomegranate, Brass)),
        Accessory("clubs", "میل", 25, Trinkets.Clubs),
        Accessory("cape", "شنل", 30, Trinkets.Cape(Lapis)));

    /// <summary>
    /// Shares the top speed of 7.4 with the genie, for 110 gems less, but carries 4 against 6. Here
    /// the hair items are furs, and the sailor and apron suits pass Ginger for the legs to match
    /// the free fur.
    /// </summary>
    public static readonly CharacterData Maloos = Character(
        "maloos", "ملوس", gems: 140, speed: 7.4f, capacity: 4, tip: 10, "گربه‌ی ایرانی؛ تیزپاترین پیشخدمت شهر.", Cat,
        Hat("fez", "فینه", 0, Hats.Fez(Turquoise)),
        Hat("party", "کلاه جشن", 20, Hats.Cone(Pink, Saffron)),
        Hat("crown", "تاج", 45, Hats.Crown(Pomegranate)),
        Hair("ginger", "حنایی", 0, Hairdos.Fur(Ginger)),
        Hair("smoky", "دودی", 10, Hairdos.Fur(Hex(0x8C88A8))),
        Hair("fluffy", "پشمکی", 15, Hairdos.Curls(Pink)),
        Set("sailor", "ملوانی", 0, Suit(Porcelain, Ginger, Snow) + Stripes(PadLevel)),
        Set("apron", "پیش‌بند", 25, Suit(Saffron, Ginger, Snow, apron: Turquoise)),
        Set("tuxedo", "لباس مهمانی", 40, Suit(Porcelain, Navy, Snow, sleeves: Navy) + Vest(Navy, Brass)),
        Accessory("bell", "زنگوله", 0, Trinkets.Necklace(Pomegranate, Brass)),
        Accessory("sunglasses", "عینک آفتابی", 15, Trinkets.Glasses(Pink, Plum)),
        Accessory("wings", "بال فرشته", 35, Trinkets.Wings(Sky)));

    /// <summary>
    /// Wears a Boiler in two colours in place of a Suit, and the enamel one shows that the other
    /// pieces can still be added to it with +.
    /// </summary>
    public static readonly CharacterData SamovarKhan = Character(
        "samovar-khan", "سماورخان", gems: 190, speed: 6.6f, capacity: 6, tip: 5, "همیشه جوش است و هیچ‌وقت خسته نمی‌شود.", Robot,
        Hat("teapot", "قوری", 0, Hats.Teapot),
        Hat("bowler", "کلاه شاپو", 20, Hats.Brimmed(Walnut, Turquoise, brim: 0.54)),
        Hat("toque", "کلاه آشپزی", 25, Hats.Toque),
        Hair("springs", "فنری", 0, Hairdos.Coils(Steel)),
        Hair("wire", "سیم مسی", 10, Hairdos.Coils(Pomegranate.Polished())),
        Hair("steam", "بخار", 15, Hairdos.Curls(Porcelain)),
        Set("brass", "برنجی", 0, Boiler(Brass, Turquoise)),
        Set("copper", "مسی", 25, Boiler(Brick.Polished(), Crimson)),
        Set("enamel", "میناکاری", 40, Boiler(Lapis.Glazed(), Sky) + Pauldrons(Turquoise.Glazed())),
        Accessory("bow", "پاپیون", 0, Trinkets.Bow(Pomegranate)),
        Accessory("goggles", "عینک مهندسی", 15, Trinkets.Glasses(Porcelain)),
        Accessory("cape", "شنل ترمه", 30, Trinkets.Cape(Plum)));

    /// <summary>
    /// The dearest character, with the highest tip and no number below another's. Two outfits share
    /// their cut through Silks; the night one is written out, as it has its own top colour and adds
    /// spangles and pauldrons.
    /// </summary>
    public static readonly CharacterData Genie = Character(
        "genie", "غول چراغ", gems: 250, speed: 7.4f, capacity: 6, tip: 15, "هر سفارشی را در یک چشم‌به‌هم‌زدن برآورده می‌کند.", Physiques.Genie,
        Hat("turban", "دستار", 0, Hats.Turban(Plum, Pink)),
        Hat("sultan", "دستار سلطان", 30, Hats.Turban(Porcelain, Turquoise)),
        Hat("wizard", "کلاه جادو", 25, Hats.Cone(Lapis, Saffron)),
        Hair("ponytail", "دم‌اسبی", 0, Hairdos.Ponytail(Dark)),
        Hair("cloud", "ابری", 10, Hairdos.Curls(Porcelain)),
        Hair("flame", "آتشین", 15, Hairdos.Long(Orange)),
        Set("silk", "ابریشم", 0, Silks(vest: Plum, trousers: Porcelain, sash: Pomegranate)),
        Set("emerald", "زمرد", 25, Silks(vest: DarkLeaf, trousers: Saffron, sash: Plum)),
        Set("night", "هزار و یک شب", 45, Suit(Navy, Lapis, Brass, bagginess: 1.9) + Spangles(Saffron) + Sash(Saffron) + Pauldrons(Brass)),
        Accessory("lamp", "چراغ جادو", 0, Trinkets.Lamp),
        Accessory("ruby", "یاقوت", 20, Trinkets.Necklace(Brass, Pomegranate.Glazed())),
        Accessory("cape", "شنل", 30, Trinkets.Cape(Crimson)));

    /// <summary>
    /// Runs from the free character to the dearest, 0 to 250 gems. It must stay below the fields it
    /// lists, or it would hold nulls. The id of a character added here must also differ from those
    /// in Profiles.Avatars.
    /// </summary>
    public static readonly CharacterData[] All = [Chef, Golnar, Pahlevan, Maloos, SamovarKhan, Genie];

    /// <summary>
    /// Searches all four slots together, and Single throws if the id is absent or found twice. An
    /// item id must therefore be unique within its character, not just within its slot, though two
    /// characters may both have a "cape".
    /// </summary>
    public static CustomItemData Item(this CharacterData character, string itemId) => character.CustomizationItems.Single(item => item.ItemId == itemId);

    /// <summary>
    /// The genie's usual cut, with only three colours left open. The silk set, for example, becomes
    /// a Smoke suit with Porcelain trousers, then a Plum vest edged in Brass, then a Pomegranate
    /// sash.
    /// </summary>
    private static Action<Fitting> Silks(Color vest, Color trousers, Color sash) =>
        Suit(Smoke, trousers, Brass, bagginess: 1.9) + Vest(vest, Brass) + Sash(sash);
}
