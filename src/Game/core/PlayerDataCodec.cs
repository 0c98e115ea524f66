/*
 * Turns a PlayerData into a tree of NRBF class records and back, driven by one table, members. A
 * row pairs a field's name and type with three delegates: encode builds a fresh value, decode
 * checks a raw value and stores it, encodeAgain overwrites what an earlier record holds. Encode
 * goes through ToRecord to NrbfEncoder; Decode checks the root's name, then hands the members it
 * finds to their rows. PlayerDataEncoder calls encodeAgain with the values of its previous call.
 * The refill helpers find targets by position, so the builders ListRecord and MapRecord must
 * change with them.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The save file's layout of <see cref="PlayerData"/>: one class record with the 46 members
/// in declaration order. Enumerations are 32-bit integers; lists are laid out as .NET lays
/// out a List`1 (_items, _size, _version); the mission map as a Dictionary`2 (Version,
/// Comparer, HashSize, KeyValuePairs of key/value pairs). Reading matches members by name,
/// ignores members it does not know, and refuses any member whose value has the wrong shape.
/// </summary>
internal static class PlayerDataCodec
{
    /// <summary>
    /// Written into the root record and compared again by IsPlayerData, so moving the class to
    /// another namespace changes the files and makes those saved under the old full name
    /// unreadable.
    /// </summary>
    public static readonly string typeName = typeof(PlayerData).FullName!;
    /// <summary>
    /// The simple name, without version or culture, so a new assembly version does not change the
    /// saved bytes.
    /// </summary>
    public static readonly string libraryName = typeof(PlayerData).Assembly.GetName().Name!;

    /// <summary>No list in the record comes near this; a longer one is a damaged file, not a reason to allocate.</summary>
    public const int maxCollectionLength = 10_000;

    private static readonly PayloadOptions decoderOptions = new();

    /// <summary>
    /// Static fields are set in textual order, and building the members table reads this one and
    /// mapTypeName. Both must stay above the table, or its rows would capture unset values.
    /// </summary>
    private static readonly NrbfMemberType int32 = NrbfMemberType.Primitive(NrbfPrimitiveType.Int32);

    private static readonly string mapTypeName = $"System.Collections.Generic.Dictionary`2[[{Qualified(typeof(MissionId))}],[{Qualified(typeof(int))}]]";
    private static readonly string pairTypeName = $"System.Collections.Generic.KeyValuePair`2[[{Qualified(typeof(MissionId))}],[{Qualified(typeof(int))}]]";
    private static readonly string comparerTypeName = $"System.Collections.Generic.EnumEqualityComparer`1[[{Qualified(typeof(MissionId))}]]";

    /// <summary>The schema, in file order.</summary>
    internal static readonly PlayerDataMember[] members =
    [
        Int32(nameof(PlayerData.currentLevel), d => d.currentLevel, (d, v) => d.currentLevel = v),
        Int32(nameof(PlayerData.currentMoney), d => d.currentMoney, (d, v) => d.currentMoney = v),
        Int32(nameof(PlayerData.currentKeys), d => d.currentKeys, (d, v) => d.currentKeys = v),
        Int32(nameof(PlayerData.levelsPassedFromVip), d => d.levelsPassedFromVip, (d, v) => d.levelsPassedFromVip = v),
        Int32(nameof(PlayerData.playerBossFightLevel), d => d.playerBossFightLevel, (d, v) => d.playerBossFightLevel = v),
        Int32(nameof(PlayerData.playerStartLevelTier), d => d.playerStartLevelTier, (d, v) => d.playerStartLevelTier = v),
        Int32(nameof(PlayerData.currentScore), d => d.currentScore, (d, v) => d.currentScore = v),
        Int32(nameof(PlayerData.vipLevelIndex), d => d.vipLevelIndex, (d, v) => d.vipLevelIndex = v),
        EnumList<Apparel>(nameof(PlayerData.apparelsUnlocked), d => d.apparelsUnlocked, (d, v) => d.apparelsUnlocked = v),
        EnumList<Apparel>(nameof(PlayerData.apparelsToClaim), d => d.apparelsToClaim, (d, v) => d.apparelsToClaim = v),
        Enum(nameof(PlayerData.lastGlovesEquipped), d => (int)d.lastGlovesEquipped, (d, v) => d.lastGlovesEquipped = (Apparel)v),
        Enum(nameof(PlayerData.lastCapEquipped), d => (int)d.lastCapEquipped, (d, v) => d.lastCapEquipped = (Apparel)v),
        Enum(nameof(PlayerData.lastVfxEquipped), d => (int)d.lastVfxEquipped, (d, v) => d.lastVfxEquipped = (Apparel)v),
        Enum(nameof(PlayerData.currentUnlockingGift), d => (int)d.currentUnlockingGift, (d, v) => d.currentUnlockingGift = (Apparel)v),
        Int32(nameof(PlayerData.currentGiftPercentage), d => d.currentGiftPercentage, (d, v) => d.currentGiftPercentage = v),
        Boolean(nameof(PlayerData.vibrationDisabled), d => d.vibrationDisabled, (d, v) => d.vibrationDisabled = v),
        Boolean(nameof(PlayerData.soundsDisabled), d => d.soundsDisabled, (d, v) => d.soundsDisabled = v),
        Primitive<float>(nameof(PlayerData.interstitialTimer), NrbfPrimitiveType.Single, d => d.interstitialTimer, (d, v) => d.interstitialTimer = v),
        Boolean(nameof(PlayerData.firstJumperShown), d => d.firstJumperShown, (d, v) => d.firstJumperShown = v),
        Boolean(nameof(PlayerData.noAdsPurchased), d => d.noAdsPurchased, (d, v) => d.noAdsPurchased = v),
        Boolean(nameof(PlayerData.allInOnePurchased), d => d.allInOnePurchased, (d, v) => d.allInOnePurchased = v),
        Boolean(nameof(PlayerData.adsDisabled), d => d.adsDisabled, (d, v) => d.adsDisabled = v),
        Boolean(nameof(PlayerData.uiDisabled), d => d.uiDisabled, (d, v) => d.uiDisabled = v),
        Boolean(nameof(PlayerData.marketUnlocked), d => d.marketUnlocked, (d, v) => d.marketUnlocked = v),
        Boolean(nameof(PlayerData.infiniteGems), d => d.infiniteGems, (d, v) => d.infiniteGems = v),
        Boolean(nameof(PlayerData.greenScreen), d => d.greenScreen, (d, v) => d.greenScreen = v),
        Enum(nameof(PlayerData.backgroundColor), d => (int)d.backgroundColor, (d, v) => d.backgroundColor = (GodMode.BackgroundColor)v),
        Int32(nameof(PlayerData.bossStyleIndex), d => d.bossStyleIndex, (d, v) => d.bossStyleIndex = v),
        Boolean(nameof(PlayerData.onBoardingCompleted), d => d.onBoardingCompleted, (d, v) => d.onBoardingCompleted = v),
        Boolean(nameof(PlayerData.missionsOnboardingCompleted), d => d.missionsOnboardingCompleted, (d, v) => d.missionsOnboardingCompleted = v),
        Int32(nameof(PlayerData.chestOpenedCounter), d => d.chestOpenedCounter, (d, v) => d.chestOpenedCounter = v),
        Boolean(nameof(PlayerData.pitStopRVSeen), d => d.pitStopRVSeen, (d, v) => d.pitStopRVSeen = v),
        Int32(nameof(PlayerData.dailyMissionWordCounter), d => d.dailyMissionWordCounter, (d, v) => d.dailyMissionWordCounter = v),
        Int32(nameof(PlayerData.dailyMissionLetterCounter), d => d.dailyMissionLetterCounter, (d, v) => d.dailyMissionLetterCounter = v),
        Primitive<DateTime>(nameof(PlayerData.dailyMissionExpirationTime), NrbfPrimitiveType.DateTime, d => d.dailyMissionExpirationTime, (d, v) => d.dailyMissionExpirationTime = v),
        EnumArray<MissionId>(nameof(PlayerData.currentMissions), d => d.currentMissions, (d, v) => d.currentMissions = v),
        Int32(nameof(PlayerData.nextMissionIndex), d => d.nextMissionIndex, (d, v) => d.nextMissionIndex = v),
        MissionMap(nameof(PlayerData.missionsAmount), d => d.missionsAmount, (d, v) => d.missionsAmount = v),
        Boolean(nameof(PlayerData.dailyMissionRewardReady), d => d.dailyMissionRewardReady, (d, v) => d.dailyMissionRewardReady = v),
        Boolean(nameof(PlayerData.mustSpawnLetter), d => d.mustSpawnLetter, (d, v) => d.mustSpawnLetter = v),
        EnumList<EnvironmentProgressionBar.Environment>(nameof(PlayerData.environmentsUnlocked), d => d.environmentsUnlocked, (d, v) => d.environmentsUnlocked = v),
        StringList(nameof(PlayerData.shopBundlesPurchased), d => d.shopBundlesPurchased, (d, v) => d.shopBundlesPurchased = v),
        EnumList<PowerupType>(nameof(PlayerData.powerupsPurchased), d => d.powerupsPurchased, (d, v) => d.powerupsPurchased = v),
        Int32(nameof(PlayerData.dailyRewardCurrentDay), d => d.dailyRewardCurrentDay, (d, v) => d.dailyRewardCurrentDay = v),
        BoolArray(nameof(PlayerData.dailyRewardsClaimed), d => d.dailyRewardsClaimed, (d, v) => d.dailyRewardsClaimed = v),
        Primitive<double>(nameof(PlayerData.lastRewardedDay), NrbfPrimitiveType.Double, d => d.lastRewardedDay, (d, v) => d.lastRewardedDay = v),
    ];

    // Encoding ---------------------------------------------------------------------------

    public static void Encode(PlayerData data, Stream output) => NrbfEncoder.Encode(output, ToRecord(data));

    /// <summary>The record as the encoder takes it (tests trim or extend it to make older and newer files).</summary>
    internal static NrbfClass ToRecord(PlayerData data)
    {
        // PlayerDataEncoder adds its members in the same table order, so index i means the same
        // member in both records.
        var root = new NrbfClass(typeName, libraryName, capacity: members.Length);
        // The lists, arrays and map are copied into the record here, so a later change to the
        // game's data does not reach a record already built.
        foreach (var m in members) root.Add(m.name, m.type, m.encode(data));
        return root;
    }

    // Decoding ---------------------------------------------------------------------------

    /// <summary>
    /// Decodes one record. A member missing in the file stays 0, false or null (the record is
    /// not made with its initial values first); repairs are the loader's. Throws the decoder's
    /// exceptions for a damaged stream and a SerializationException for a stream of the wrong shape.
    /// </summary>
    public static PlayerData Decode(Stream input)
    {
        // The stream stays open because it belongs to the caller.
        var root = NrbfDecoder.Decode(input, decoderOptions, leaveOpen: true);
        // Checked before any object is made: a root that is no class record (an array, say) is
        // refused in the same way as a class of another name.
        if (root is not ClassRecord record || !IsPlayerData(record))
            throw new SerializationException($"the file holds {root.TypeName.FullName}, not {nameof(PlayerData)}");
        // Runs no constructor and no field initialiser, so an initial value written in PlayerData
        // has no effect here. A list the file lacks is therefore null and can be told from a saved
        // empty one; PlayerDataRepair.FillMissing relies on that with its null tests.
        var data = (PlayerData)RuntimeHelpers.GetUninitializedObject(typeof(PlayerData));
        // GetRawValue throws for a name the record lacks, hence the question first. If a row
        // throws, the half-filled object is dropped with the exception and the caller gets
        // nothing.
        foreach (var m in members)
            if (record.HasMember(m.name)) m.decode(data, record.GetRawValue(m.name));
        return data;
    }

    /// <summary>Ours, or a writer that kept the class outside any namespace; the assembly is not compared.</summary>
    private static bool IsPlayerData(ClassRecord record)
    {
        var name = record.TypeName.FullName;
        return name == typeName || name == nameof(PlayerData);
    }

    // Member kinds -----------------------------------------------------------------------

    private static PlayerDataMember Primitive<T>(string name, NrbfPrimitiveType type, Func<PlayerData, T> get, Action<PlayerData, T> set) where T : struct =>
        new(name, NrbfMemberType.Primitive(type), d => get(d), (d, raw) => set(d, raw is T v ? v : throw WrongShape(name, raw)),
            (d, held) => Rebox(held, get(d)));

    /// <summary>
    /// Decoding goes through Primitive, whose type test is exact: a 64-bit 5 in the file is
    /// refused, not narrowed, and so is null. A change of a field's number type therefore makes
    /// existing files fail on that member.
    /// </summary>
    private static PlayerDataMember Int32(string name, Func<PlayerData, int> get, Action<PlayerData, int> set) =>
        Primitive(name, NrbfPrimitiveType.Int32, get, set);

    private static PlayerDataMember Boolean(string name, Func<PlayerData, bool> get, Action<PlayerData, bool> set) =>
        Primitive(name, NrbfPrimitiveType.Boolean, get, set);

    /// <summary>
    /// Works on the enumeration's number, so the rows cast on both sides. The number is not
    /// compared with the named values: 999 decodes to an unnamed value, which
    /// PlayerDataRepair.Known later replaces.
    /// </summary>
    private static PlayerDataMember Enum(string name, Func<PlayerData, int> get, Action<PlayerData, int> set) =>
        new(name, int32, d => get(d), (d, raw) => set(d, ReadEnum(raw, name)), (d, held) => Rebox(held, get(d)));

    /// <summary>
    /// A null list is written as null and read back as null, apart from an empty one, which becomes
    /// a record with _size 0. When encoding again, a held record of 3 items is overwritten in place
    /// for a list of 3; for a list of 4 a new record is built.
    /// </summary>
    private static PlayerDataMember EnumList<T>(string name, Func<PlayerData, List<T>?> get, Action<PlayerData, List<T>?> set) where T : struct, System.Enum
    {
        // Built once with the table and captured by the lambdas, so encoding again composes no
        // strings.
        var listType = ListTypeName(typeof(T));
        return new(name, NrbfMemberType.SystemClass(listType),
            d => get(d) is { } list ? ListRecord(listType, NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), ToInts(list), list.Count) : null,
            (d, raw) => set(d, ReadEnumList<T>(raw, name)),
            (d, held) => get(d) is { } list
                ? HeldListItems(held, list.Count) is int[] items ? FillInts(list, items, held!) : ListRecord(listType, NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), ToInts(list), list.Count)
                : null);
    }

    private static PlayerDataMember StringList(string name, Func<PlayerData, List<string>?> get, Action<PlayerData, List<string>?> set)
    {
        var listType = ListTypeName(typeof(string));
        return new(name, NrbfMemberType.SystemClass(listType),
            d => get(d) is { } list ? ListRecord(listType, NrbfMemberType.StringArray, list.ToArray(), list.Count) : null,
            (d, raw) => set(d, ReadStringList(raw, name)),
            (d, held) =>
            {
                if (get(d) is not { } list) return null;
                // Reached on the first save, when nothing is held yet, and after the list has
                // grown or shrunk.
                if (HeldListItems(held, list.Count) is not string[] items) return ListRecord(listType, NrbfMemberType.StringArray, list.ToArray(), list.Count);
                // Writes into the array inside the held record, so returning that record is
                // enough. Its _size needs no update: ListRecord gets an array exactly as long as
                // the count, and HeldListItems has just matched that length to the list.
                list.CopyTo(items);
                return held;
            });
    }

    /// <summary>
    /// The value is the bare int array, with no record around it, so when refilling the held array
    /// is both the target and the result. The lengths must match exactly, since an array carries no
    /// separate count.
    /// </summary>
    private static PlayerDataMember EnumArray<T>(string name, Func<PlayerData, T[]?> get, Action<PlayerData, T[]?> set) where T : struct, System.Enum =>
        new(name, NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32),
            d => get(d) is { } array ? ToInts(array) : null,
            (d, raw) => set(d, ReadEnumArray(raw, name) is { } ints ? FromInts<T>(ints, ints.Length) : null),
            (d, held) => get(d) is { } array ? held is int[] ints && ints.Length == array.Length ? FillInts(array, ints, ints) : ToInts(array) : null);

    /// <summary>
    /// Encoding clones the flags so that the record never shares the game's own array; otherwise a
    /// flag set later would change a record already built.
    /// </summary>
    private static PlayerDataMember BoolArray(string name, Func<PlayerData, bool[]?> get, Action<PlayerData, bool[]?> set) =>
        new(name, NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Boolean),
            d => get(d)?.Clone(),
            (d, raw) => set(d, raw switch
            {
                null => null,
                SZArrayRecord<bool> array => CheckLength(array, name).GetArray(),
                _ => throw WrongShape(name, raw),
            }),
            (d, held) =>
            {
                if (get(d) is not { } flags) return null;
                // A shorter array could not take the flags, and a longer one would keep old flags
                // at its end and be saved with the wrong length.
                if (held is not bool[] kept || kept.Length != flags.Length) return flags.Clone();
                flags.CopyTo(kept, 0);
                return kept;
            });

    /// <summary>
    /// RefillMap answers null when the held record does not fit, which sends the refill on to a
    /// full MapRecord.
    /// </summary>
    private static PlayerDataMember MissionMap(string name, Func<PlayerData, Dictionary<MissionId, int>?> get, Action<PlayerData, Dictionary<MissionId, int>?> set) =>
        new(name, NrbfMemberType.SystemClass(mapTypeName), d => get(d) is { } map ? MapRecord(map) : null, (d, raw) => set(d, ReadMap(raw, name)),
            (d, held) => get(d) is { } map ? RefillMap(held, map) ?? MapRecord(map) : null);

    // Lists and the map as .NET lays them out -----------------------------------------------

    private static NrbfClass ListRecord(string listType, NrbfMemberType itemsType, Array items, int count) =>
        new NrbfClass(listType)
            .Add("_items", itemsType, items)
            .AddInt32("_size", count)
            .AddInt32("_version", 0);

    /// <summary>An empty map has no pairs and a hash size of 0, as .NET writes a map that never held one.</summary>
    private static NrbfClass MapRecord(Dictionary<MissionId, int> map)
    {
        // RefillMap reads HashSize at index 2 and the pairs at index 3, so this order must hold.
        // HashSize carries the number of pairs: ReadMap ignores it, while RefillMap takes it as
        // the count the record was built for. A map of 2:5 and 7:1 gives HashSize 2 and the pairs
        // (2, 5) and (7, 1).
        var record = new NrbfClass(mapTypeName)
            .AddInt32("Version", 0)
            .Add("Comparer", NrbfMemberType.SystemClass(comparerTypeName), new NrbfClass(comparerTypeName))
            .AddInt32("HashSize", map.Count);
        // Leaves three members instead of four, the mark by which RefillMap knows a record built
        // for an empty map.
        if (map.Count == 0) return record;
        var pairs = new NrbfClass?[map.Count];
        int i = 0;
        foreach (var (key, value) in map)
            pairs[i++] = new NrbfClass(pairTypeName, isValueType: true).AddInt32("key", (int)key).AddInt32("value", value);
        return record.Add("KeyValuePairs", NrbfMemberType.SystemClass(pairTypeName + "[]"),
            new NrbfClassArray(NrbfMemberType.SystemClass(pairTypeName), pairs));
    }

    private static List<T>? ReadEnumList<T>(object? raw, string member) where T : struct, System.Enum
    {
        if (raw == null) return null;
        var (list, size) = ReadListHead(raw, member);
        // A null list is accepted above, but a list record without its items array is damage.
        var items = ReadEnumArray(MemberOf(list, "_items", member), member) ?? throw WrongShape(member, null);
        // _items may be longer than _size, because a .NET list keeps spare room: 4 items with
        // _size 3 give 3 entries. CheckSize runs before FromInts, which would otherwise index past
        // the array.
        return new List<T>(FromInts<T>(items, CheckSize(size, items.Length, member)));
    }

    private static List<string>? ReadStringList(object? raw, string member)
    {
        if (raw == null) return null;
        var (list, size) = ReadListHead(raw, member);
        var itemsRaw = MemberOf(list, "_items", member);
        if (itemsRaw is not SZArrayRecord<string> array) throw WrongShape(member, itemsRaw);
        // The length is checked before GetArray allocates, since a long run of nulls takes few
        // bytes in this format. Nulls are allowed because unused slots hold them; one inside _size
        // also gets through and is removed by PlayerDataRepair.RepairBundles.
        var items = CheckLength(array, member).GetArray(allowNulls: true);
        // CheckSize also guards the loop below, which uses size as its bound without testing it
        // again.
        var result = new List<string>(CheckSize(size, items.Length, member));
        for (int i = 0; i < size; i++) result.Add(items[i]!);
        return result;
    }

    /// <summary>
    /// Takes the two things both list readers need; _version is not looked at, so any value in it
    /// passes.
    /// </summary>
    private static (ClassRecord list, int size) ReadListHead(object raw, string member)
    {
        if (raw is not ClassRecord list) throw WrongShape(member, raw);
        var sizeRaw = MemberOf(list, "_size", member);
        return (list, sizeRaw is int size ? size : throw WrongShape(member, sizeRaw));
    }

    private static Dictionary<MissionId, int>? ReadMap(object? raw, string member)
    {
        if (raw == null) return null;
        if (raw is not ClassRecord map) throw WrongShape(member, raw);
        var result = new Dictionary<MissionId, int>();
        var pairsRaw = map.HasMember("KeyValuePairs") ? map.GetRawValue("KeyValuePairs") : null;
        // Absent or null pairs mean an empty map. Null is returned just when the member itself is
        // null.
        if (pairsRaw == null) return result;
        if (pairsRaw is not SZArrayRecord<SerializationRecord> pairs) throw WrongShape(member, pairsRaw);
        // Nulls are let through here so that a null pair meets the shape test below and the error
        // names the member.
        foreach (var item in CheckLength(pairs, member).GetArray(allowNulls: true))
        {
            if (item is not ClassRecord pair) throw WrongShape(member, item);
            var valueRaw = MemberOf(pair, "value", member);
            var key = (MissionId)ReadEnum(MemberOf(pair, "key", member), member);
            // A repeated key is refused rather than letting the last one win: (2, 5) followed by
            // (2, 9) throws. A key that is no named mission is kept, and
            // PlayerDataRepair.RepairMissions removes it.
            if (!result.TryAdd(key, valueRaw is int value ? value : throw WrongShape(member, valueRaw)))
                throw new SerializationException($"{member} holds {key} twice");
        }
        return result;
    }

    // Values -------------------------------------------------------------------------------

    /// <summary>An enumeration: our 32-bit value, or .NET's boxed form (a class with one value__ member).</summary>
    private static int ReadEnum(object? raw, string member) => raw switch
    {
        int value => value,
        PrimitiveTypeRecord<int> record => record.Value,
        ClassRecord boxed when boxed.HasMember("value__") && boxed.GetRawValue("value__") is int value => value,
        _ => throw WrongShape(member, raw),
    };

    /// <summary>
    /// Takes both a plain int array and an array of boxed enumerations. Null is passed back for the
    /// caller to judge: EnumArray stores it, ReadEnumList refuses it.
    /// </summary>
    private static int[]? ReadEnumArray(object? raw, string member)
    {
        switch (raw)
        {
            case null: return null;
            case SZArrayRecord<int> ints: return CheckLength(ints, member).GetArray();
            case SZArrayRecord<SerializationRecord> boxed:
                // A null element is not skipped; it reaches ReadEnum, which throws the error with
                // the member's name.
                var items = CheckLength(boxed, member).GetArray(allowNulls: true);
                var result = new int[items.Length];
                for (int i = 0; i < items.Length; i++) result[i] = ReadEnum(items[i], member);
                return result;
            default: throw WrongShape(member, raw);
        }
    }

    /// <summary>
    /// Inside a list, map or pair an absent part is damage, unlike an absent member of the root,
    /// which Decode passes over. The value returned may still be null, so callers test its type.
    /// </summary>
    private static object? MemberOf(ClassRecord record, string name, string member) =>
        record.HasMember(name) ? record.GetRawValue(name) : throw new SerializationException($"{member} has no {name}");

    /// <summary>
    /// Hands the array back so that the check can sit in front of GetArray in one expression. A
    /// length of 10,000 passes, 10,001 throws.
    /// </summary>
    private static SZArrayRecord<T> CheckLength<T>(SZArrayRecord<T> array, string member) =>
        array.Length <= maxCollectionLength ? array : throw new SerializationException($"{member} claims {array.Length} items");

    /// <summary>
    /// Both ends are allowed: 0 of 0 and 4 of 4 pass, while -1 of 4 and 5 of 4 throw.
    /// </summary>
    private static int CheckSize(int size, int capacity, string member) =>
        size >= 0 && size <= capacity ? size : throw new SerializationException($"{member} claims {size} of {capacity} items");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// The message gives the kind of value found, not its content.
    /// </summary>
    private static SerializationException WrongShape(string member, object? raw) =>
        new($"{member} holds {(raw == null ? "null" : raw is SerializationRecord r ? r.RecordType.ToString() : raw.GetType().Name)}, not the expected value");

    // Refilling the last save's record -----------------------------------------------------

    /// <summary>The last record's box when it holds this type, with the new value written into it; else a new box.</summary>
    private static object Rebox<T>(object? held, T value) where T : struct
    {
        // Null, as on the first save, fails this test too and is answered with a new box.
        if (held is not T) return value;
        // Unbox gives a reference into the box, where a plain cast would give a copy, so the
        // assignment changes the object the record already holds. Whoever else keeps that box sees
        // the new value.
        Unsafe.Unbox<T>(held) = value;
        return held;
    }

    /// <summary>The items array of the last save's list record, when it has the length the list has now.</summary>
    private static Array? HeldListItems(object? held, int count) =>
        held is NrbfClass { members: [{ value: Array items }, ..] } && items.Length == count ? items : null;

    /// <summary>
    /// The target's length drives the loop, so callers must have matched it to the list first.
    /// BitCast needs an enumeration of 32 bits and throws for a smaller or larger one.
    /// </summary>
    private static object FillInts<T>(IReadOnlyList<T> items, int[] into, object held) where T : struct, System.Enum
    {
        for (int i = 0; i < into.Length; i++) into[i] = Unsafe.BitCast<T, int>(items[i]);
        return held;
    }

    /// <summary>The last save's map record with the pairs written again, when it held as many pairs; else null.</summary>
    private static NrbfClass? RefillMap(object? held, Dictionary<MissionId, int> map)
    {
        // The count test comes first because it makes index 2 valid. Equal size is enough even
        // when the keys differ, as keys and values are both rewritten: a record of 2:5 and 7:1 can
        // be refilled with 2:6 and 9:1.
        if (held is not NrbfClass record || record.members.Count < 3 || record.members[2].value is not int size || size != map.Count) return null;
        if (map.Count == 0) return record.members.Count == 3 ? record : null;
        if (record.members.Count != 4 || record.members[3].value is not NrbfClassArray { items: var pairs }) return null;
        int i = 0;
        foreach (var (key, value) in map)
        {
            // MapRecord filled as many slots as HashSize says, and that equals map.Count here, so
            // i stays in range and no slot is null.
            var pair = pairs[i++]!;
            // Overwrites the boxed ints in place. It counts on key being the pair's first member
            // and value its second, as MapRecord adds them.
            Unsafe.Unbox<int>(pair.members[0].value!) = (int)key;
            Unsafe.Unbox<int>(pair.members[1].value!) = value;
        }
        return record;
    }

    // Helpers ------------------------------------------------------------------------------

    private static int[] ToInts<T>(IReadOnlyList<T> items) where T : struct, System.Enum
    {
        // Exactly as long as the list, with no spare room; HeldListItems depends on this when it
        // takes the array's length for the list's count.
        var result = new int[items.Count];
        for (int i = 0; i < result.Length; i++) result[i] = Unsafe.BitCast<T, int>(items[i]);
        return result;
    }

    private static T[] FromInts<T>(int[] items, int count) where T : struct, System.Enum
    {
        var result = new T[count];
        // Copies the bits without asking whether the number has a name. The count must not exceed
        // items.Length, which ReadEnumList ensures through CheckSize.
        for (int i = 0; i < count; i++) result[i] = Unsafe.BitCast<int, T>(items[i]);
        return result;
    }

    /// <summary>
    /// For string this gives System.Collections.Generic.List`1[[System.String, mscorlib]]. The name
    /// is written to the file, but reading does not compare it.
    /// </summary>
    private static string ListTypeName(Type item) => $"System.Collections.Generic.List`1[[{Qualified(item)}]]";

    /// <summary>A type with its library, as .NET names it in a generic argument (system types under mscorlib).</summary>
    private static string Qualified(Type t) =>
        $"{t.FullName}, {(t.Assembly == typeof(object).Assembly ? "mscorlib" : t.Assembly.GetName().Name)}";
}
