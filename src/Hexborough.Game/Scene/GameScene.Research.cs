using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Scene;

// The research effects, the research menu's item template, the miracle panel, entry and place widget.
public sealed partial class GameScene
{
    /// <summary>Research numbers of the effects that are not production research.</summary>
    public static class ResearchNumbers
    {
        public const int TaxIncrease = 0, ConstructionTime = 2, CostOfTiles = 3, BuildingCost = 7, ViewRange = 10;
        public const int TaxIncrease2 = 15, WholeMap = 18, OilLocation = 20;
        public const int HuntersHouse = 1, Sawmill = 4, FishingFarm = 5, Mine = 6, Farm = 8, Market = 9, Bank = 11;
        public const int PoultryFarm = 12, Sawmill2 = 13, Mine2 = 14, OilDerrick = 16, Bakery = 17, Cosmodrome = 19;
    }

    public ResearchSceneValues researchValues { get; private set; } = null!;
    public GameObject researchObject { get; private set; } = null!;

    /// <summary>Every research effect component, production research first.</summary>
    public List<Component> researchEffects { get; } = new();

    private void BuildResearch()
    {
        researchValues = content.Section<ResearchSceneValues>("research-scene.json");
        researchObject = scene.CreateObject("Research");
        foreach (Component c in new Component[]
        {
            researchObject.AddComponent<StudyHuntersHouseMining>(), researchObject.AddComponent<StudyFishingFarmMining>(),
            researchObject.AddComponent<StudyFarmMining>(), researchObject.AddComponent<StudyMarketMining>(),
            researchObject.AddComponent<StudyBankMining>(), researchObject.AddComponent<StudyPoultryFarmMining>(),
            researchObject.AddComponent<StudyOilDerrickMining>(), researchObject.AddComponent<StudyBakeryMining>(),
            researchObject.AddComponent<StudyCosmodromeMining>(),
            researchObject.AddComponent<StudySawmillMining>(), researchObject.AddComponent<StudySawmillMining2>(),
            researchObject.AddComponent<StudyQuarryMining>(), researchObject.AddComponent<StudyQuarryMining2>(),
            researchObject.AddComponent<StudyBuildingCost>(), researchObject.AddComponent<StudyCostOfTiles>(),
            researchObject.AddComponent<StudyConstructionTime>(), researchObject.AddComponent<StudyTaxIncrease>(),
            researchObject.AddComponent<StudyTaxIncrease2>(), researchObject.AddComponent<StudyViewRange>(),
            researchObject.AddComponent<StudyWholeMap>(), researchObject.AddComponent<StudyOilLocation>(),
        })
            researchEffects.Add(c);

        MiracleBuyUIController m = miracleBuyUIController;
        ResearchSceneValues v = researchValues;
        m.colorBackgroundMiracleDefault = kit.Colors.MiracleFill;
        m.colorBackgroundMiracleReady = kit.Colors.MiracleReady;
        m.fillMiracleDefault = kit.Colors.MiracleBar;
        m.fillMiracleReady = kit.Colors.MiracleBarReady;
        m.colorEnable = kit.Colors.StatusOn;
        m.colorDisable = kit.Colors.StatusOff;
        m.templatePlaceForMiracleWidget = PlaceWidgetTemplate(v, m.fillMiracleDefault, m.fillMiracleReady);
        BuildMiraclePanel(m, v);
    }

    private void WireResearch()
    {
        UIController ui = uIController;
        ui.templateStudyBuy = ResearchItemTemplate(researchValues);
        WireResearchEffects(ui);

        MiracleBuyUIController m = miracleBuyUIController;
        m.uIController = ui;
        m.tutorialController = tutorialController;
        m.pricesController = pricesController;
        m.buildingData = content.Building(MiracleBuyUIController.NameMiracle, 0);
        BuildMiracleEntry(m, miracleBuildingsContent);
        m.buttonInnerMiracle?.onClick.AddListener(ui.CloseAllMenu);
    }

    private void WireResearchEffects(UIController ui)
    {
        IReadOnlyList<StudyData> r = content.research;
        StudyData Study(int n) => n < r.Count ? r[n] : new StudyData { numberStudy = n };
        foreach (Component c in researchEffects)
        {
            switch (c)
            {
                case StudyMining single:
                    single.uIController = ui;
                    single.studyData = Study(NumberOf(single));
                    single.buildingControllers = TemplateBuildings(single.nameBuilding);
                    break;
                case StudyDoubleMining two:
                    two.uIController = ui;
                    bool saw = two is StudySawmillMining;
                    two.studyData = Study(saw ? ResearchNumbers.Sawmill : ResearchNumbers.Mine);
                    two.studyData2 = Study(saw ? ResearchNumbers.Sawmill2 : ResearchNumbers.Mine2);
                    two.buildingControllers = TemplateBuildings(two.nameBuilding);
                    break;
                case StudyMiningCompanion companion:
                    companion.uIController = ui;
                    companion.studyData = Study(companion is StudySawmillMining2 ? ResearchNumbers.Sawmill2 : ResearchNumbers.Mine2);
                    // the same templates as the base member, so they carry both research
                    companion.buildingControllers = TemplateBuildings(companion.nameBuilding);
                    break;
                case StudyBuildingCost e: e.uIController = ui; e.studyData = Study(ResearchNumbers.BuildingCost); break;
                case StudyCostOfTiles e: e.uIController = ui; e.studyData = Study(ResearchNumbers.CostOfTiles); break;
                case StudyConstructionTime e: e.uIController = ui; e.studyData = Study(ResearchNumbers.ConstructionTime); break;
                case StudyTaxIncrease e:
                    e.uIController = ui;
                    e.studyData = Study(ResearchNumbers.TaxIncrease);
                    e.studyData2 = Study(ResearchNumbers.TaxIncrease2);
                    break;
                case StudyTaxIncrease2 e: e.uIController = ui; e.studyData = Study(ResearchNumbers.TaxIncrease2); break;
                case StudyViewRange e:
                    e.uIController = ui;
                    e.studyData = Study(ResearchNumbers.ViewRange);
                    e.radiusByLevel = new List<float>(researchValues.viewRangeRadius);
                    break;
                case StudyWholeMap e: e.uIController = ui; e.studyData = Study(ResearchNumbers.WholeMap); break;
                case StudyOilLocation e: e.uIController = ui; e.studyData = Study(ResearchNumbers.OilLocation); break;
            }
        }
    }

    private static int NumberOf(StudyMining member) => member switch
    {
        StudyHuntersHouseMining => ResearchNumbers.HuntersHouse,
        StudyFishingFarmMining => ResearchNumbers.FishingFarm,
        StudyFarmMining => ResearchNumbers.Farm,
        StudyMarketMining => ResearchNumbers.Market,
        StudyBankMining => ResearchNumbers.Bank,
        StudyPoultryFarmMining => ResearchNumbers.PoultryFarm,
        StudyOilDerrickMining => ResearchNumbers.OilDerrick,
        StudyBakeryMining => ResearchNumbers.Bakery,
        _ => ResearchNumbers.Cosmodrome,
    };

    private GameObject? researchTemplates;

    /// <summary>
    /// The template component of a building kind, which the purchase menu reads the research bonus
    /// from (the bonus is the same for every era of a kind). It sits on an inactive object, so it
    /// never starts and never counts in the economy. Members of one kind share it.
    /// </summary>
    private List<World.BuildingController> TemplateBuildings(string nameBuilding)
    {
        UIController ui = uIController;
        if (!ui.buildingTemplates.TryGetValue(nameBuilding, out World.BuildingController? template))
        {
            if (researchTemplates == null)
            {
                researchTemplates = scene.CreateObject("Research Templates", researchObject.transform);
                researchTemplates.SetActive(false);
            }
            template = scene.CreateObject("Template " + nameBuilding, researchTemplates.transform).AddComponent<World.BuildingController>();
            List<BuildingData> eras = content.Kind(nameBuilding);
            template.buildingData = eras.Count > 0 ? eras[0] : null;
            ui.buildingTemplates[nameBuilding] = template;
        }
        return new List<World.BuildingController> { template };
    }

    private static void ResetResearchStatics()
    {
        StudyBuyUIController.ResetStatics();
        StudyBuildingCost.ResetStatics();
        StudyCostOfTiles.ResetStatics();
        MiracleBuyUIController.ResetStatics();
    }
}
