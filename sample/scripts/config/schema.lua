-- What the client needs of a design table's rows, and the helper that supplies it.
--
-- The client refuses a row that lacks one of its integer columns; texts and arrays may be left out. Tables made with
-- schema.define get every missing integer filled in, so a row states only what matters:
--
--     return schema.define("tb_resource", {
--         defaults = { hp = 30, refresh_time = 20000 },
--         { id = 1, model = "tree" },
--         { id = 2, model = "ore", res_type = 1, hp = 60 },
--     })

local schema = {}

local function columns(names)
    local list = {}
    for name in names:gmatch("%S+") do
        list[#list + 1] = name
    end
    return list
end

-- The integer columns of each table, apart from "id".
schema.integers = {
    tb_active_skill = columns [[
        trigger special_trigger priority art_id skill_time attack_range is_taunt is_alert target target_type
        switch_target redetermine
    ]],
    tb_add_skill = columns "target_type target_id skill_id change_type change_id zhanli",
    tb_attribute = columns "effect_misc display display_typ max_value attr_cha_percent",
    tb_battle_setting = columns [[
        type dungeon_type time fight_auto not_cleared kill_number kill_reward kill_reward_value resurrection
        item_limit layers pick_up_type time_increase low_tili_warm kill_monster_count kill_boss_count next_layer
    ]],
    tb_boss = columns "next biology map_id replace_id reward_id paihang_id attr_id time",
    tb_boss_attr = columns "next hp_lv hp_percent attack_percent jin_dodge mu_dodge shui_dodge huo_dodge tu_dodge",
    tb_box = columns "box_type box_id",
    tb_build = columns "is_show fun_type misc use_number consume_type reward maintain resetting",
    tb_bullet = columns [[
        ballistic_type bullet_type live_time pro_penetrate penetrate_value bullet_end_effect camp_range_type
        range_param1 range_param2 bullet_rotation same_camp hostile_camp
    ]],
    tb_camp = columns [[
        camp_time camp_cd camera warn_range gather_range return_range departure_range high_camp_time add_exp
        reborn_time storage_limit guanggao_add
    ]],
    tb_cangjian = columns [[
        next_id floor boos_hp boos_att mon_att mon_hp back_floor attr_id zhanli_min replace_id map_id
    ]],
    tb_cangjian_constant = columns "begin_week finish_week rank_floor_min dun_set attr_count attr_level_max",
    tb_dungeon = columns [[
        recommend help_pro hero_level hero_skill con_dungeon dun_set saodang_zhanli saodang_resource_percent
        behand_replace_id behand_map_id
    ]],
    tb_dungeon_skill = columns "skill skill_att camp range standard",
    tb_frame_event = columns "skill_logic",
    tb_game_config = columns "",
    tb_global = columns [[
        pickup_box boss_box_time first_hero first_team_number time_hit_flesh refresh_time rex_initial_limit fight_auto
        gold_item reborn_number reborn_price daoju_bag_max equip_bag_max baowu_bag_max baoshi_count player_name_item
        exp_yazhi_level pvp_damage_percent pvp_healrate_yazhi box_distance box_tishi_distance normal_hit by_normal_hit
        cri_hit by_cri_hit vampirism_ziti treat_ziti
    ]],
    tb_gm = columns [[
        res_start res_process res_end res_effect loop_time end_time effect_start_time effect_time effect_target
        effect_position effect_type effect_toward
    ]],
    tb_gold_dungeon = columns "level show_reward dun_set drop_type type_misc reward replace_id map_id",
    tb_hero = columns [[
        shunxun is_show quality hero_type add_attack add_hp warn_range departure_range hp attack attack_speed speed
        crit_value crit crit_rate dodge_value dodge vampirism dmg_reg dmg_dec cd_effect cd_rate hp_recovery hp_rate
        tough tough_dam hit vampirism_dam dmg_up_value dmg_up logging_attack mining_attack reborn_time item_id pifu_id
        baishi_need_level qinmidu talk_id zhiye wuxing star_id jin_add_harm jin_re_harm mu_add_harm mu_re_harm
        shui_add_harm shui_re_harm huo_add_harm huo_re_harm tu_add_harm tu_re_harm jin_hit mu_hit shui_hit huo_hit
        tu_hit jin_dodge mu_dodge shui_dodge huo_dodge tu_dodge pvp_dmg_up pvp_dmg_dec boss_dmg_up boss_dmg_dec
        zhiliao_type
    ]],
    tb_id_collections = columns "collection_type",
    tb_impact_art = columns [[
        res_start_time res_circulate_time res_end_time res_interrupt_time effect_position effect_point
    ]],
    tb_item = columns [[
        type sub_type bag_type max_stacking need_level item_level quality value1 value2 value3 special_tujign
    ]],
    tb_liangong_boshu = columns [[
        next_id type boshu boos_hp boos_att mon_att mon_hp exp level duanxian_exp saodang_exp
    ]],
    tb_liangong_level = columns [[
        type level liangong_id need_player_level need_pre_boshu dun_set replace_id map_id saodang_exp_percent
        saodang_resource_percent
    ]],
    tb_map = columns "type module_id index time team_type sever_refresh",
    tb_map_trigger = columns "effect effect_arg1 effect_arg2 priority",
    tb_monster = columns [[
        mon_type sub_type level ex_drop_id exp add_hp add_attack mon_jieji warn_range departure_range hp attack
        attack_speed speed crit_value crit crit_rate dodge_value dodge vampirism dmg_reg dmg_dec cd_effect cd_rate
        hp_recovery hp_rate collect_attack tough tough_dam hit vampirism_dam dmg_up_value dmg_up reborn_time need_tili
        is_yazhi talk_id box_id jin_add_harm jin_re_harm mu_add_harm mu_re_harm shui_add_harm shui_re_harm
        huo_add_harm huo_re_harm tu_add_harm tu_re_harm scale zhanli_min jin_hit mu_hit shui_hit huo_hit tu_hit
        jin_dodge mu_dodge shui_dodge huo_dodge tu_dodge mijing_jifen op_group1 op_group2 op_group3 is_show_mubei
    ]],
    tb_new_sea_kuangmai = columns [[
        next_id fazhen_id island_id level need_bangpai_level type player_max chanchu_time time_max
    ]],
    tb_npc = columns [[
        open_type open_value npc_type type_msic use_number sever_record resetting appear_contidon value tansuo_type
        tansuodu_value is_remove
    ]],
    tb_passive_skill = columns "trigger special_trigger fre_trigger art_id skill_time target effect_id",
    tb_pk_contanst = columns [[
        open_day end_day player_count opened_jifen challenge_free_count challenge_item_id challenge_item_count
        pay_need_count refresh_free_count refresh_pay_count map_id pk_time enemy_x enemy_y npc_attr real_player_count
        start_time op_xunhuan_day week pk_kuafu_id
    ]],
    tb_resource = columns "res_type hp refresh_time loots",
    tb_scene_effect = columns "time",
    tb_skill_art = columns [[
        res_start res_process res_end loop_time end_time effect_start_time effect_time effect_target effect_position
        effect_type effect_toward
    ]],
    tb_skill_trigger = columns "trigger_type params1 params2",
    tb_spell = columns "spell_type skill_id is_warm wuxing zhanli alert_daduan",
    tb_standard_impact = columns [[
        StartDelayTime ImpactTime IntervalTime art_id impact_type impact_benefit_type damge_special_type
    ]],
    tb_target_type = columns [[
        camp target_type type_misc target_number range param1 param2 effective_camp effective_target_type
        effective_target_misc effective_target_number
    ]],
    tb_tower = columns [[
        next_id tower_type team_type floor boos_att boos_hp mon_att mon_hp dun_set zhanli_min zhanli_miaosha
        replace_id map_id
    ]],
    tb_transmit = columns "group_id sort picture bulid fight map_id pos_x pos_y",
    tb_yinhun_xiang = columns [[
        next_id level camp_cd camera warn_range gather_range return_range view_bound_size add_exp reborn_time
        storage_limit guanggao_add reborn_monster_percent
    ]],
    tb_zuoqi = columns [[
        zuoqi_level_id order level_max warn_range departure_range skill_id active_skill_number passive_skill_number
        wuxing hp_up attack_up zuoqi_hp_up zuoqi_attack_up zuoqi_attack_speed zuoqi_speed zuoqi_reborn_time
        lead_inherit_attack lead_inherit_hp lead_inherit_attack_speed lead_inherit_speed lead_inherit need_hero_level
        item_id zuoqi_max zuoqi_tujian_max zuoqi_jiaoju zuoqi_weiyi is_saima_random
    ]],
    tb_zushi_yazhi = columns "zhandou_type type jiebie_min jiebie_max damge_percent",
}

local function fill(name, row, defaults)
    for column, value in pairs(defaults) do
        if row[column] == nil then
            row[column] = value
        end
    end
    -- A fraction stays as it is, for the packer to point out with every other fault, and for the client to refuse.
    for _, column in ipairs(schema.integers[name]) do
        local value = row[column] or 0
        row[column] = math.tointeger(value) or value
    end
end

--- Completes the rows of a table. A column that a row leaves out comes from rows.defaults; an integer that is not
--- there either is 0. rows.script_columns names the columns that the client lacks and only the scripts read, each
--- with true or with the key of the asset that it names ("%s" for the name); the packer refuses any other column
--- that the client lacks. Answers { rows = the rows in order, by_id = the same rows by id, script_columns }.
function schema.define(name, rows)
    if not schema.integers[name] then
        error(("the client has no table named %s"):format(name), 2)
    end

    local defined = { rows = {}, by_id = {}, script_columns = rows.script_columns }
    local place_of = {}
    for place, row in ipairs(rows) do
        if math.type(row.id) ~= "integer" then
            error(("%s: entry %d needs a whole number as its id, not %s"):format(name, place, tostring(row.id)), 2)
        elseif place_of[row.id] then
            error(("%s: entry %d has the id %d of entry %d: give each row an id of its own"):format(
                name, place, row.id, place_of[row.id]), 2)
        end
        place_of[row.id] = place
        fill(name, row, rows.defaults or {})
        defined.rows[place] = row
        defined.by_id[row.id] = row
    end
    return defined
end

return schema
