// Stand-ins for the catalogue record and the selection state until their own branches merge;
// only the fields the screen components read. Delete this file at the merge.
#pragma warning disable IDE0161, CS8981

using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Catalogue
{
    public static class morxentolnedfor
    {
        public static readonly string ButtonColor = "#4FC3BD";
        public static readonly string TitleColor = "#BAF67F";
        public static readonly string ButtonTextColor = "#00DE1A";
        public static readonly string ModName1 = "1";
        public static readonly string ModName2 = "1";
        public static readonly string ModName3 = "1";
        public static readonly string ModName4 = "1";
        public static readonly string ModName1EN = "Mod Xenocraft Alien";
        public static readonly string ModName2EN = "Mod Revive a Friend";
        public static readonly string ModName3EN = "Mod Horror Monsters Zudiv";
        public static readonly string ModName4EN = "Mod Labyrinth with friends";
        public static readonly string AboutModeEN1 = "Mod Xenocraft Alien is a super addon for your alien game. Hostile monsters will make your world dangerous. Space Robots regular, restless, runner - added to your world that you create. They hunt you and protect their own. In this Addon Queen, she lays eggs. These eggs contain the Monster  parasite.";
        public static readonly string AboutModeRU1 = "Мод Xenocraft Alien - это супер аддон";
        public static readonly string AboutModeSpanish1 = "Mod Xenocraft Alien es un súper complemento";
        public static readonly string AboutModePortuguese1 = "O Mod Xenocraft Alien é um super addon";
        public static readonly string AboutModeArabic1 = "Xenocraft Alien Mod هو ملحق رائع";
        public static readonly string AboutModeEN2 = "This addon allows you to remain unconscious when you take fatal damage and your teammates can revive you for a short time. How I animate my partner to revive your partner, you only need to interact with him, when he is unconscious, a button will appear that says revive player";
        public static readonly string AboutModeRU2 = "Этот аддон позволяет вам оставаться без сознания";
        public static readonly string AboutModeSpanish2 = "Este complemento te permite permanecer inconsciente";
        public static readonly string AboutModePortuguese2 = "Este addon permite que você permaneça inconsciente";
        public static readonly string AboutModeArabic2 = "يسمح لك هذا الملحق بالبقاء";
        public static readonly string AboutModeEN3 = "Have you ever wanted to see monsters from movies and myths in your world? This add-on will give you that opportunity. Rake is a creature that spawns in small settlements. Big, horror monster also needs no introduction, everyone knows that he is now very popular. A werewolf is a monster from films and myths that needs no introduction";
        public static readonly string AboutModeRU3 = "Вы когда-нибудь хотели увидеть в своем мире";
        public static readonly string AboutModeSpanish3 = "¿Alguna vez has querido ver monstruos";
        public static readonly string AboutModePortuguese3 = "Você já quis ver monstros de filmes";
        public static readonly string AboutModeArabic3 = "هل أردت";
        public static readonly string AboutModeEN4 = "There are several features in this simple glass unit that will give you clean textures without losing your vanilla-world feel! This pack aims to show you what a few small changes can make for a texture pack.";
        public static readonly string AboutModeRU4 = "В этом простом стеклопакете есть несколько особенностей";
        public static readonly string AboutModeSpanish4 = "Hay varias características en esta simple unidad";
        public static readonly string AboutModePortuguese4 = "Existem vários recursos nesta unidade de vidro";
        public static readonly string AboutModeArabic4 = "هناك العديد من الميزات";
        public static readonly string privacyPolicyURL = AppBuildSettings.PrivacyPolicyUrl;
    }
}

namespace AddonCatalogue.App.Skins
{
    public sealed class SelectMod : Component
    {
        public static int MOD;
        public static int SKIN;

        static SelectMod() => ProcessState.Register(() =>
        {
            MOD = 0;
            SKIN = 0;
        });
    }
}
