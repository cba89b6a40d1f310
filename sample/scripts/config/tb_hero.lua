-- The heroes, with their attributes at level 1; add_hp and add_attack are what each further level brings.
-- Rates are in parts per 10000, distances in hundredths of a world unit. "model" also names the portrait, and
-- "weapon" an effect that floats beside the hero.

local portraits = require "ui.portraits"
local schema = require "config.schema"

return schema.define("tb_hero", {
    script_columns = { model = portraits.asset, weapon = "Assets/Content/Battle/Prefabs/Charactor/effect/%s.prefab" },
    defaults = {
        attack_speed = 10000, speed = 480, hit = 10000, crit = 1200, crit_rate = 18000, dodge = 600, hp_rate = 1000,
        warn_range = 600, departure_range = 900, reborn_time = 12000, logging_attack = 5, mining_attack = 4,
    },
    {
        id = 1, name = "Bram", game_name = "Sword fighter", model = "bram", hero_type = 1,
        hp = 900, attack = 42, add_hp = 70, add_attack = 4, dmg_dec = 1500,
        normal = { 1010 }, first_skill = { 1011 }, second_skill = { 1012 },
    },
    {
        id = 2, name = "Wren", game_name = "Archer", model = "wren", hero_type = 2,
        hp = 560, attack = 34, add_hp = 42, add_attack = 4, crit = 2500, dodge = 1500,
        normal = { 1020 }, first_skill = { 1021 }, second_skill = { 1022 },
    },
    {
        id = 3, name = "Ilo", game_name = "Mage", model = "ilo", hero_type = 3,
        hp = 520, attack = 46, add_hp = 38, add_attack = 5,
        normal = { 1030 }, first_skill = { 1031 }, second_skill = { 1032 },
    },
    {
        id = 4, name = "Sela", game_name = "Healer", model = "sela", hero_type = 4,
        hp = 600, attack = 26, add_hp = 46, add_attack = 3,
        normal = { 1040 }, first_skill = { 1041 },
    },
    {
        id = 5, name = "Rook", game_name = "Mercenary", model = "rook", hero_type = 1,
        hp = 820, attack = 48, add_hp = 64, add_attack = 5, vampirism = 1000, logging_attack = 9,
        normal = { 1010 }, first_skill = { 1051 },
    },
    {
        id = 6, name = "Maren", game_name = "Captain of the road", model = "maren", hero_type = 1,
        weapon = "spirit_blade",
        hp = 2400, attack = 85, add_hp = 90, add_attack = 6, dmg_dec = 2000,
        normal = { 1010 }, first_skill = { 1061 }, second_skill = { 1012 },
    },
})
