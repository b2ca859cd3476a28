/*
 * Turns JSON files into an AssetDatabase in four passes, run by a fresh Loading object for each
 * Load. Files are parsed into definitions, concrete definitions get a class and an id, a
 * DataBinder builds the assets, and the registered checks look at the finished database. Since
 * declared ids are known before anything is built, assets can refer to each other in any order,
 * even in circles. Accept and Check configure the loader and belong before Load.
 */
using System.Reflection;

namespace Ringfall.Rollback.Assets.Json;

/// <summary>Reads folders of JSON files into assets, and checks every field and reference in them.</summary>
public sealed class AssetLoader
{
    const string PrototypeSuffix = "_Prototype";

    readonly Dictionary<Type, AuthoredForm> forms = [];
    /// <summary>
    /// Keyed by simple name, so two of these classes with the same name make the constructor throw.
    /// </summary>
    readonly Dictionary<string, Type> classByName;
    readonly List<Func<Asset, AssetDatabase, IEnumerable<string>>> checks = [];

    /// <param name="game">The assembly with the game's own asset classes and components.</param>
    public AssetLoader(Assembly game)
    {
        classByName = game.GetTypes().Concat(typeof(Asset).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Asset)) || type.IsSubclassOf(typeof(ComponentPrototype)))
            .ToDictionary(type => type.Name);

        Accept((bool flag) => (Bool32)flag);
        Accept((int number) => (PlayerSlot)number);
        Accept((int number) => new MapEntityIndex(number));
        Accept((Fixed[] xy) => xy is [var x, var y] ? new FixedVector2(x, y) : throw new FormatException("expected two numbers"));
        Accept((Fixed[] xyz) =>
            xyz is [var x, var y, var z] ? new FixedVector3(x, y, z) : throw new FormatException("expected three numbers"));
        // Forms chain: [0, 90, 0] is bound as a Fixed array, becomes a FixedVector3 by the form
        // above, and then a rotation.
        Accept((FixedVector3 degrees) => FixedQuaternion.Euler(degrees));
        Accept((AuthoredShape shape) => shape.ToShape());
    }

    /// <summary>Lets data write a <typeparamref name="TAuthored"/> for a <typeparamref name="T"/>.</summary>
    /// <param name="convert">Throws a <see cref="FormatException"/> to refuse a value.</param>
    public AssetLoader Accept<TAuthored, T>(Func<TAuthored, T> convert) where T : notnull
    {
        // A later form for the same type replaces the earlier one, even one from the constructor.
        forms[typeof(T)] = new AuthoredForm(typeof(TAuthored), authored => convert((TAuthored)authored));
        return this;
    }

    /// <summary>Adds a check of every asset, made once all are built. Each problem that it returns is an error.</summary>
    public AssetLoader Check(Func<Asset, AssetDatabase, IEnumerable<string>> findProblems)
    {
        checks.Add(findProblems);
        return this;
    }

    /// <exception cref="DataException">Lists the first error of every file and asset that has one.</exception>
    public AssetDatabase Load(params string[] folders)
    {
        if (Array.Find(folders, folder => !Directory.Exists(folder)) is { } missing)
            throw new DataException([$"{missing}: there is no such folder"]);

        // GetFiles promises no order, so the paths are sorted to keep the order of assets the same
        // on each run. Folders stay in the order of the arguments.
        return new Loading(this).Run(folders.SelectMany(folder =>
            Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)));
    }

    /// <summary>
    /// With the suffix, a component "Health" is looked up as "Health_Prototype", while the error
    /// shows the name as it was written.
    /// </summary>
    Type ClassNamed<TBase>(string name, DataNode node, string suffix = "") =>
        classByName.TryGetValue(name + suffix, out var type) && type.IsSubclassOf(typeof(TBase))
            ? type
            : throw node.Error($"there is no type \"{name}\"");

    /// <summary>The state of one call of <see cref="Load"/>.</summary>
    sealed class Loading(AssetLoader loader)
    {
        readonly AssetDefinitions definitions = new();
        readonly OrderedDictionary<string, (Type Class, AssetId Id)> known = [];
        readonly HashSet<long> takenIds = [];
        readonly List<Asset> assets = [];
        readonly List<string> errors = [];

        public AssetDatabase Run(IEnumerable<string> files)
        {
            // A failed pass would only make the next one report what follows from it.
            RunPass(files, file => definitions.AddFile(DataNode.Parse(file, File.ReadAllBytes(file))));
            RunPass(definitions.ConcreteNames, Declare);
            // Copies the names first, because Resolve can add to known while assets are built, and
            // changing a dictionary during its enumeration throws. Views added that way are
            // already built.
            RunPass([.. known.Keys], name => assets.Add(Build(name)));
            var database = new AssetDatabase(assets);
            // Goes by the declared names, because a view that is only named has no place in the
            // files to report.
            RunPass(definitions.ConcreteNames, name => Check(database.Named<Asset>(name), database));
            return database;
        }

        /// <summary>
        /// Catches per item, so one bad file or asset does not hide the errors of the rest. An
        /// exception other than DataException ends the load at once.
        /// </summary>
        void RunPass(IEnumerable<string> items, Action<string> step)
        {
            foreach (var item in items)
            {
                try
                {
                    step(item);
                }
                catch (DataException failure)
                {
                    errors.AddRange(failure.Errors);
                }
            }

            // Assets that inherit the same faulty member can report it at the same place and in
            // the same words, hence Distinct.
            if (errors.Count > 0)
                throw new DataException([.. errors.Distinct()]);
        }

        void Check(Asset asset, AssetDatabase database) => errors.AddRange(
            from findProblems in loader.checks
            from problem in findProblems(asset, database)
            select $"{definitions.PlaceOf(asset.Name)}: \"{asset}\": {problem}");

        void Declare(string name)
        {
            var type = definitions.TypeOf(name);
            // Find also searches the bases, so a variant inherits a given id. Two concrete assets
            // that share one this way clash below, so the variant must then write its own.
            var givenId = definitions.Find(name, nameof(Asset.Id));
            var id = givenId is null ? AssetId.FromName(name) : new AssetId((long)givenId.As<decimal>("a number"));
            if (!takenIds.Add(id.Value))
                throw (givenId ?? type).Error($"the id of \"{name}\" is taken");

            known.Add(name, (loader.ClassNamed<Asset>(type.AsName(), type), id));
        }

        Asset Build(string name)
        {
            var (type, id) = known[name];
            var binder = new DataBinder(loader.forms, Resolve);
            // Declare has already read the id, and Fill would refuse it, since Id is a property
            // and not a field.
            var fields = definitions.FieldsOf(name).AsObject().Without(nameof(Asset.Id));
            var asset = type == typeof(EntityPrototype) ? BuildPrototype(binder, fields) : (Asset)binder.Fill(DataBinder.New(type), fields);
            asset.Name = name;
            asset.Id = id;
            return asset;
        }

        /// <summary>A prototype's members are named after components; null takes away one that it would derive.</summary>
        EntityPrototype BuildPrototype(DataBinder binder, DataMembers components) => new(
            from component in components
            where component.Value.Value is not null
            let type = loader.ClassNamed<ComponentPrototype>(component.Key, component.Value, PrototypeSuffix)
            select (ComponentPrototype)binder.Bind(component.Value, type));

        AssetId Resolve(DataNode reference, Type expected)
        {
            var name = reference.AsName();
            // Naming a view is enough to create it. A declared one is already in known, so TryAdd
            // fails and leaves it alone.
            if (expected == typeof(EntityView) && known.TryAdd(name, (expected, AssetId.FromName(name))))
                assets.Add(new EntityView { Name = name });

            if (!known.TryGetValue(name, out var found))
                throw reference.Error($"no asset is named \"{name}\"");

            return found.Class.IsAssignableTo(expected)
                ? found.Id
                : throw reference.Error($"\"{name}\" is of type {found.Class.Name}, not {expected.Name}");
        }
    }
}
