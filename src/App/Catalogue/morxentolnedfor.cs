namespace AddonCatalogue.App.Catalogue;

/// <summary>
/// The fixed catalogue: theme colours, list switches, names, descriptions, file names and settings.
/// Every field is set once, in declaration order, when the class is first used, and is read-only
/// afterwards, so there is nothing here for a process reset to restore.
/// </summary>
// The record's name is fixed by the screens and peers that read it.
#pragma warning disable CS8981
public static class morxentolnedfor
#pragma warning restore CS8981
{
    // Theme colours (HTML colour texts).
    public static readonly string ButtonColor = "#4FC3BD";
    public static readonly string TitleColor = "#BAF67F";
    public static readonly string ButtonTextColor = "#00DE1A";

    // List switches: the list fills add-on n's label only when ModName<n> is exactly "1".
    public static readonly string ModName1 = "1";
    public static readonly string ModName2 = "1";
    public static readonly string ModName3 = "1";
    public static readonly string ModName4 = "1";

    public static readonly bool TESTADS = false;

    public static readonly string ModName1EN = "Mod Xenocraft Alien";
    public static readonly string ModName1RU = "Мод Ксенокрафт Пришелец";
    public static readonly string ModName1ESP = "Mod Xenokraft Extraterrestre";
    public static readonly string ModName1POR = "Mod Xenokraft Estrangeiro";
    public static readonly string ModName1ARA = "وزارة الدفاع Xenokraft كائن فضائي";
    public static readonly string ModName2EN = "Mod Revive a Friend";
    public static readonly string ModName2RU = "Мод Оживить Друга";
    public static readonly string ModName2ESP = "Mod Revive a un amigo";
    public static readonly string ModName2POR = "Mod revive um amigo";
    public static readonly string ModName2ARA = "وزارة الدفاع احياء صديق";
    public static readonly string ModName3EN = "Mod Horror Monsters Zudiv";
    public static readonly string ModName3RU = "Мод Монстры Ужасов Крафт";
    public static readonly string ModName3ESP = "Artesanía Mod Horror Monsters";
    public static readonly string ModName3POR = "Artesanato de monstros de terror mod";
    public static readonly string ModName3ARA = "وزارة الدفاع حوش الرعب الحرفية";
    public static readonly string ModName4EN = "Mod Labyrinth with friends";
    public static readonly string ModName4RU = "Мод Лабиринт с друзьями";
    public static readonly string ModName4ESP = "Mod Labyrinth con amigos";
    public static readonly string ModName4POR = "Mod Labyrinth com amigos";
    public static readonly string ModName4ARA = "وزارة الدفاع متاهة مع الأصدقاء";

    public static readonly string AboutModeEN1 =
        "Mod Xenocraft Alien is a super addon for your alien game. Hostile monsters will make your world dangerous. Space Robots regular, restless, runner - added to your world that you create. They hunt you and protect their own. In this Addon Queen, she lays eggs. These eggs contain the Monster  parasite.";

    public static readonly string AboutModeRU1 =
        "Мод Xenocraft Alien - это супер аддон для игры про пришельцев. Враждебные монстры сделают ваш мир опасным. Космические роботы: обычный, беспокойный, бегун - добавлены в ваш мир. Они охотятся на вас и защищают своих. В аддоне есть Королева, она несёт яйца. В этих яйцах - монстр-паразит.";

    public static readonly string AboutModeSpanish1 =
        "Mod Xenocraft Alien es un súper complemento para tu juego alienígena. Monstruos hostiles harán tu mundo peligroso. Robots espaciales normales, inquietos y corredores en tu mundo. Te cazan y cuidan a los suyos. La Reina pone huevos. Sus huevos contienen al Monstruo parásito.";

    public static readonly string AboutModePortuguese1 =
        "O Mod Xenocraft Alien é um super addon para o seu jogo alienígena. Monstros hostis tornarão seu mundo perigoso. Robôs espaciais comuns, inquietos e corredores no seu mundo. Eles caçam você e protegem os seus. A Rainha põe ovos. Esses ovos contêm o Monstro parasita.";

    public static readonly string AboutModeArabic1 =
        "Xenocraft Alien Mod هو ملحق رائع للعبة الفضائيين. ستجعل الوحوش المعادية عالمك خطيراً. روبوتات فضاء عادية وقلقة وعدّاءة في عالمك. إنها تطاردك وتحمي جماعتها. في الملحق ملكة تضع البيض، وهذا البيض يحوي وحشاً طفيلياً.";

    public static readonly string AboutModeEN2 =
        "This addon allows you to remain unconscious when you take fatal damage and your teammates can revive you for a short time. How I animate my partner to revive your partner, you only need to interact with him, when he is unconscious, a button will appear that says revive player";

    public static readonly string AboutModeRU2 =
        "Этот аддон позволяет вам оставаться без сознания, когда вы получаете смертельный урон, и ваши товарищи по команде могут в течение короткого времени вас оживить. Как оживить напарника: чтобы оживить своего напарника, вам нужно всего лишь взаимодействовать с ним, когда он без сознания, и появится кнопка с надписью «оживить игрока»";

    public static readonly string AboutModeSpanish2 =
        "Este complemento te permite permanecer inconsciente cuando recibes daño mortal, y tus compañeros de equipo pueden revivirte por poco tiempo. Cómo reanimar a mi compañero: para revivir a tu compañero, solo necesitas interactuar con él cuando está inconsciente, y aparecerá un botón que dice revivir jugador";

    public static readonly string AboutModePortuguese2 =
        "Este addon permite que você permaneça inconsciente quando sofre dano fatal, e seus companheiros de equipe podem te reviver por um curto período de tempo. Como reanimar meu parceiro: para reviver seu parceiro, você só precisa interagir com ele quando ele estiver inconsciente, e aparecerá um botão que diz reviver jogador";

    public static readonly string AboutModeArabic2 =
        "يسمح لك هذا الملحق بالبقاء فاقداً للوعي حين تتلقى ضرراً قاتلاً، ويمكن لزملائك في الفريق إحياؤك خلال فترة قصيرة. كيف أنعش شريكي: لإحياء شريكك، ما عليك سوى التفاعل معه عندما يكون فاقداً للوعي، وسيظهر زر مكتوب عليه إحياء اللاعب";

    public static readonly string AboutModeEN3 =
        "Have you ever wanted to see monsters from movies and myths in your world? This add-on will give you that opportunity. Rake is a creature that spawns in small settlements. Big, horror monster also needs no introduction, everyone knows that he is now very popular. A werewolf is a monster from films and myths that needs no introduction";

    public static readonly string AboutModeRU3 =
        "Вы когда-нибудь хотели увидеть в своем мире монстров из фильмов и мифов?\u00A0Этот аддон подарит вам такую возможность. Рейк - это существо, которое появляется в небольших поселениях. Большой монстр ужасов также не нуждается в представлении, все знают, что сейчас он очень популярен. Оборотень - это монстр из фильмов и мифов, который не нуждается в представлении";

    public static readonly string AboutModeSpanish3 =
        "¿Alguna vez has querido ver monstruos de películas y mitos en tu mundo? Este complemento te da esa oportunidad. Rake es una criatura que surge en pequeños pueblos. El gran monstruo de terror tampoco necesita presentación, todos saben que ahora es muy popular. El hombre lobo es un monstruo de películas y mitos que no necesita presentación";

    public static readonly string AboutModePortuguese3 =
        "Você já quis ver monstros de filmes e mitos no seu mundo? Este add-on te dá essa chance. Rake é uma criatura que surge em pequenos povoados. O grande monstro de terror também dispensa apresentações, todos sabem que ele está em alta agora. O lobisomem é um monstro de filmes e mitos que dispensa apresentações";

    public static readonly string AboutModeArabic3 =
        "هل أردت يوماً أن ترى وحوشاً من الأفلام والأساطير في عالمك؟ سيمنحك هذا الملحق الإضافي تلك الفرصة. ريك هو مخلوق يظهر في المستوطنات الصغيرة. الوحش المرعب الكبير أيضاً لا يحتاج إلى تعريف، فالجميع يعلم أنه صار مشهوراً جداً الآن. المستذئب وحش من الأفلام والأساطير لا يحتاج إلى تعريف";

    public static readonly string AboutModeEN4 =
        "There are several features in this simple glass unit that will give you clean textures without losing your vanilla-world feel! This pack aims to show you what a few small changes can make for a texture pack.";

    public static readonly string AboutModeRU4 =
        "В этом простом стеклопакете есть несколько особенностей, которые подарят вам чистые текстуры, не лишая вас ощущения ванильного мира! Этот пакет призван показать вам, что могут сделать для пакета текстур несколько совсем небольших изменений.";

    public static readonly string AboutModeSpanish4 =
        "Hay varias características en esta simple unidad de vidrio: ¡te darán texturas limpias sin que pierdas la sensación de tu mundo vanilla! Este paquete tiene como objetivo mostrarte lo que unos cuantos cambios pequeños pueden conseguir con un paquete de texturas.";

    public static readonly string AboutModePortuguese4 =
        "Existem vários recursos nesta unidade de vidro simples que vão lhe dar texturas limpas sem que você perca a sensação do seu mundo vanilla! Este pacote pretende mostrar a você o que algumas pequenas mudanças podem fazer em um pacote de texturas.";

    public static readonly string AboutModeArabic4 =
        "هناك العديد من الميزات في هذه الوحدة الزجاجية البسيطة التي تمنحك خامات نظيفة تماماً دون أن تفقد أبداً إحساس عالم الفانيليا! تهدف الحزمة إلى إظهار ما قد تحدثه بعض التغييرات الصغيرة في حزمة خامات.";

    public static readonly string ironsourse = AppBuildSettings.AdNetworkKey;
    public static readonly string privacyPolicyURL = AppBuildSettings.PrivacyPolicyUrl;

    // Archives in the packaged assets.
    public static readonly string FileName1 = "dfxefcrat.mcaddon";
    public static readonly string FileName2 = "Sedivv.mcaddon";
    public static readonly string FileName3 = "Tbdsamonst.mcaddon";
    public static readonly string FileName4 = "Bigglassmo.mcpack";

    // Skin images; the sixth slot is the bare extension.
    public static readonly string Skin1 = "bronalnsk1.png";
    public static readonly string Skin2 = "bronalnsk2.png";
    public static readonly string Skin3 = "bronalnsk3.png";
    public static readonly string Skin4 = "bronalnsk4.png";
    public static readonly string Skin5 = "bronalnsk5.png";
    public static readonly string Skin6 = ".png";
}
