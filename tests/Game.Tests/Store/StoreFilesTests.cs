/*
 * Feeds good and spoilt content to StoreSettings, StoreLedger and ProductCatalog without loading
 * the game scene. Settings and ledgers are written to the data folder as files, while the
 * catalogue is loaded, altered in memory and then checked, so its file stays untouched. Each fault
 * must surface as a ContentException whose message says where the problem is. The last test covers
 * how a store title is shortened for display.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Store;

/// <summary>The store's settings, its catalogue and its books are checked when read; a bad one stops with one line.</summary>
public sealed class StoreFilesTests : GameTest
{
    /// <summary>
    /// Replaces a file of the same name and returns the full path, with which the error message is
    /// expected to start.
    /// </summary>
    private static string Write(string name, string text)
    {
        var path = Path.Combine(PersistentData.folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Without_a_file_purchases_complete_and_the_command_line_overrides_the_file()
    {
        Assert.Equal(StoreAnswer.ok, StoreSettings.Load().answer);
        Write(StoreSettings.fileName, """{ "answer": "pending" }""");
        Assert.Equal(StoreAnswer.pending, StoreSettings.Load().answer);
        // The file still says pending here, so the argument is what gives fail.
        Assert.Equal(StoreAnswer.fail, StoreSettings.Load(StoreAnswer.fail).answer);
    }

    /// <summary>
    /// The settings rows cover a value off the list, a wrong type, an unknown field and JSON that
    /// is cut short. The ledger rows cover an unknown state, a repeated transaction id and a
    /// missing counter.
    /// </summary>
    [Theory]
    [InlineData(StoreSettings.fileName, """{ "answer": "maybe" }""", "answer: is \"maybe\", must be \"ok\", \"cancel\", \"fail\" or \"pending\"")]
    [InlineData(StoreSettings.fileName, """{ "answer": 1 }""", "answer: is 1")]
    [InlineData(StoreSettings.fileName, """{ "result": "ok" }""", "result: unknown field")]
    [InlineData(StoreSettings.fileName, """{ "answer": "ok" """, "not JSON")]
    [InlineData(StoreLedger.fileName, """{ "nextTransaction": 2, "purchases": [ { "transactionId": "A", "productId": "noads", "state": "paid" } ] }""", "purchases[0].state")]
    [InlineData(StoreLedger.fileName, """{ "nextTransaction": 3, "purchases": [ { "transactionId": "A", "productId": "noads", "state": "acknowledged" }, { "transactionId": "A", "productId": "allinone", "state": "purchased" } ] }""", "purchases[1].transactionId: is listed twice")]
    [InlineData(StoreLedger.fileName, """{ "purchases": [] }""", "nextTransaction")]
    public void A_bad_store_file_in_the_data_folder_stops_with_one_line_naming_the_file_and_field(string name, string text, string problem)
    {
        var path = Write(name, text);
        // The whole chain runs inside the lambda because a bad settings file and a bad ledger stop
        // it at different steps.
        var e = Assert.Throws<ContentException>(() => StoreSdk.Configure(StoreSettings.Load(), ProductCatalog.Load()));
        Assert.StartsWith(path, e.Message);
        Assert.Contains(problem, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Each row has a label for the failure message, an edit that breaks one field, and a part of
    /// the expected message. The rows depend on the catalogue's order: its first product is
    /// "noads", so copying that id to the second gives "products[1].id: 'noads' is listed twice".
    /// </summary>
    public static TheoryData<string, Action<ProductCatalog>, string> Spoilt => new()
    {
        { "a blank id", c => c.products[0].id = " ", "products[0].id: ' ' must be a product id" },
        { "an id twice", c => c.products[1].id = c.products[0].id, "products[1].id: 'noads' is listed twice" },
        { "no title", c => c.products[2].title = "", "products[2].title: must not be blank" },
        { "a free product", c => c.products[0].price = 0m, "products[0].price: is 0, must be above 0" },
        { "a currency in words", c => c.products[0].currency = "euro", "products[0].currency: 'euro' must be three capital letters" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void The_product_catalogue_is_checked_on_load(string what, Action<ProductCatalog> spoil, string problem)
    {
        // The catalogue loads without complaint, so the exception below can only come from the
        // edit.
        var catalogue = ProductCatalog.Load();
        spoil(catalogue);
        var e = Assert.Throws<ContentException>(() => catalogue.Check(ProductCatalog.FileName));
        Assert.True(e.Message.Contains(problem), $"{what}: {e.Message}");
    }

    [Fact]
    public void Every_bundle_of_the_design_must_be_sold_by_the_store()
    {
        var catalogue = ProductCatalog.Load();
        var bundles = GameApp.LoadDesign().shopBundlesScriptableObject;
        // The full catalogue must pass first; this ties the exception below to the product that is
        // taken out.
        catalogue.CheckAgainst(bundles);
        catalogue.products = [.. catalogue.products.Where(p => p.id != "brawlerbundle")];
        var e = Assert.Throws<ContentException>(() => catalogue.CheckAgainst(bundles));
        Assert.Equal("content/design/shopBundles.json: shopBundles[1].bundleId: 'brawlerbundle' is not a product of content/services/IAPProductCatalog.json", e.Message);
    }

    [Fact]
    public void The_store_title_loses_its_trailing_part_in_parentheses()
    {
        // Only the last part in parentheses goes: "Pack (big) (Brawler Run)" keeps "(big)", and a
        // title without parentheses stays as it is.
        string Name(string title) => IAPManager.GetLocalizedName(new StoreProduct(new CatalogProduct { id = "x", title = title, price = 1m, currency = "EUR" }));
        Assert.Equal("No Ads", Name("No Ads (Brawler Run)"));
        Assert.Equal("Pack (big)", Name("Pack (big) (Brawler Run)"));
        Assert.Equal("Plain", Name("Plain"));
    }
}
