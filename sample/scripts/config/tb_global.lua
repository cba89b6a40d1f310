-- The game's constants. Of the floating numbers, "ch" and plain names are for hits on monsters, "hero" and "by" for
-- hits on the party. A critical number is shown at twice its font size.

local schema = require "config.schema"

return schema.define("tb_global", {
    {
        id = 1, first_hero = 1, first_team_number = 4, gold_item = 2,
        pvp_damage_percent = 7000, pvp_healrate_yazhi = 5000,

        -- The least and most milliseconds between random chests, and the squared distance within which one appears.
        value = { "40000", "80000" }, box_distance = 100, boss_box_time = 60000,

        color_ch_normal_hit = { 255, 255, 255 }, normal_hit = 24,
        color_ch_crit_hit = { 255, 204, 63 }, cri_hit = 17,
        color_hero_hit = { 255, 110, 100 }, by_normal_hit = 22,
        color_hero_crit_hit = { 255, 64, 64 }, by_cri_hit = 16,
        color_heal = { 141, 255, 154 }, treat_ziti = 22,
        color_vampirism = { 110, 255, 130 }, vampirism_ziti = 22,
        color_ch_miss_hit = { 200, 230, 255 },
        color_res_color = { 255, 243, 214 },
        color_pick = { 255, 230, 128 },

        -- Flashes are added to the picture.
        color_ch_hit_flesh = { 105, 85, 75 },
        color_res_hit_flesh = { 110, 110, 100 }, time_hit_flesh = 200,
    },
})
