-- The monsters. "exp" and "loot" are read by the scripts alone: each entry of the loot drops `count` of an item, with a
-- chance from 0 to 1 where it has one. So is "hoard", the chest that a boss leaves.

local portraits = require "ui.portraits"
local schema = require "config.schema"

local BOSS, BIG_BOSS = 3, 5
local GOLD, GEM, STONE, ORE, BERRIES = 2, 3, 12, 13, 14
local SWORD, SHIELD, AMULET, CROWN = 21, 22, 23, 24

-- Being launched, stunned, frozen or knocked back.
local CROWD_CONTROL = { 14, 15, 16, 25 }

return schema.define("tb_monster", {
    script_columns = { head = portraits.asset, hoard = true, loot = true },
    defaults = {
        mon_type = 1, level = 1, scale = 10000, attack_speed = 10000, hit = 10000, crit = 500, crit_rate = 15000,
        warn_range = 550, departure_range = 1400, reborn_time = 25000,
    },
    {
        id = 101, name = "Slime", model = "slime", hp = 300, attack = 24, speed = 230,
        normal = { 2000 }, first_skill = { 2011 },
        exp = 6, loot = { { item = GOLD, count = 3 } },
    },
    {
        id = 102, name = "Boar", model = "boar", level = 2, hp = 560, attack = 38, speed = 330, scale = 11000,
        normal = { 2000 }, first_skill = { 2021 },
        exp = 12, loot = { { item = GOLD, count = 5 }, { item = BERRIES, count = 1, chance = 0.5 } },
    },
    {
        id = 103, name = "Goblin archer", model = "goblin", level = 2, hp = 360, attack = 30, speed = 300,
        scale = 8500, dodge = 1200, warn_range = 650,
        normal = { 2030 }, first_skill = { 2031 },
        exp = 12, loot = { { item = GOLD, count = 6 }, { item = GEM, count = 1, chance = 0.1 } },
    },
    {
        id = 104, name = "Toadstool", model = "toadstool", level = 3, hp = 460, attack = 28, speed = 200, scale = 9000,
        normal = { 2040 }, first_skill = { 2041 },
        exp = 14, loot = { { item = GOLD, count = 5 }, { item = BERRIES, count = 2, chance = 0.5 } },
    },
    {
        id = 105, name = "Skeleton", model = "skeleton", level = 4, hp = 680, attack = 46, speed = 280, scale = 9500,
        normal = { 2000 }, first_skill = { 2051 },
        exp = 20, loot = { { item = GOLD, count = 9 }, { item = SWORD, count = 1, chance = 0.08 } },
    },
    {
        id = 106, name = "Ember slime", model = "ember_slime", level = 4, hp = 440, attack = 38, speed = 260,
        normal = { 2000 }, first_skill = { 2031 },
        exp = 14, loot = { { item = GOLD, count = 6 }, { item = ORE, count = 1, chance = 0.3 } },
    },
    {
        id = 110, name = "Grum the ogre", model = "ogre", head = "ogre", mon_type = BOSS, level = 6,
        hp = 6500, attack = 105, speed = 260, scale = 18000, warn_range = 700, reborn_time = 90000,
        normal = { 2100 }, first_skill = { 2101 }, second_skill = { 2102 }, resist_type = CROWD_CONTROL,
        buff_text = "Grum the ogre", chenghao_icon = "crown", is_show_mubei = 1,
        exp = 150, hoard = 2,
        loot = { { item = GOLD, count = 36 }, { item = GEM, count = 3 }, { item = SHIELD, count = 1 } },
    },
    {
        id = 111, name = "The Barrow Golem", model = "golem", head = "golem", mon_type = BIG_BOSS, level = 9,
        hp = 4000, attack = 120, speed = 220, scale = 25000, warn_range = 750, reborn_time = 180000,
        normal = { 2100 }, first_skill = { 2111 }, second_skill = { 2112 }, resist_type = CROWD_CONTROL,
        is_show_mubei = 1,
        exp = 400, hoard = 2,
        loot = {
            { item = GOLD, count = 90 }, { item = STONE, count = 12 }, { item = GEM, count = 9 },
            { item = AMULET, count = 1 }, { item = CROWN, count = 1, chance = 0.5 },
        },
    },
    {
        id = 120, name = "The Bone King", model = "skeleton", mon_type = BOSS, level = 5,
        hp = 4200, attack = 70, speed = 260, scale = 19000, warn_range = 700,
        normal = { 2100 }, first_skill = { 2102 }, second_skill = { 2112 }, resist_type = CROWD_CONTROL,
        buff_text = "The Bone King", chenghao_icon = "crown",
        exp = 90, loot = { { item = GOLD, count = 24 }, { item = SWORD, count = 1 } },
    },
    {
        id = 121, name = "Gilded hog", model = "hog", mon_type = BOSS, level = 3,
        hp = 7000, attack = 30, speed = 260, scale = 20000, warn_range = 700,
        normal = { 2000 }, first_skill = { 2021 }, buff_text = "Gilded hog",
    },
})
