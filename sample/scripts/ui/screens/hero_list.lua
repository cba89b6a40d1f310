-- The roster on a warp list: one hero is selected, hiring inserts a row and dismissing deletes one.

local Screen = require "ui.screen"
local View = require "ui.view"
local class = require "core.class"
local config = require "config.init"
local link = require "server.link"
local party = require "server.party"
local portraits = require "ui.portraits"
local roster = require "server.roster"
local screens = require "ui.screens"
local text = require "core.text"

local CONTENT = "Panel/List/Viewport/Content"
local ATTACK, HP = 1, 2
local STRENGTH = "<color=#c9503c>%s</color>     <color=#2f9488>%s</color>"

local HeroList = class(Screen)

function HeroList:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Heroes"))
    self:set_text("Panel/Dismiss/Text", text.get("Dismiss"))
    self:set_text("Panel/Hire/Text", text.get("Hire for {0} gold", roster.FEE))
    self:on_click("Panel/Hire", function()
        self:hire()
    end)
    self:on_click("Panel/Dismiss", function()
        self:dismiss(self.chosen)
    end)

    self.heroes = roster.heroes()
    self.entrance = self:get(CONTENT, "UIItemTween")
    self.entrance:SetCount(#self.heroes)
    self.list = self:get(CONTENT, "UIWarpContent")
    self.list:BindInitializeItem(self.fill, self, self.on_selected)
    self.list:Init(#self.heroes)
    self.list:SetSelectedIndex(0)
end

function HeroList:fill(cell, index)
    local row, id = View.of(cell), self.heroes[index + 1]
    local hero, attributes = config.row("tb_hero", id), party.hero_attributes(id)
    row:set_image("Portrait", portraits.of_hero(id))
    row:set_text("Name", text.get(hero.name))
    row:set_text("Calling", text.get(hero.game_name))
    row:set_text("Strength",
        STRENGTH:format(text.get("Attack {0}", attributes[ATTACK]), text.get("Health {0}", attributes[HP])))
    row:show("Fielded", roster.place_in_field(id) ~= nil)
    self.entrance:UpdateItem(cell, index)
end

function HeroList:on_selected(index)
    self.chosen = self.heroes[index + 1]
    self:get("Panel/Hire", "Button").Interactable = roster.candidate() ~= nil
end

function HeroList:hire()
    link.request(roster.hire, function(has_joined)
        if not has_joined then
            screens.toast(text.get("The purse is too light."))
        elseif self.list:IsAlive() then
            self.entrance:SetCount(1)
            self.list:AddItem(0)
            self.list:ResetPos()
            self.list:SetSelectedIndex(0)
        end
    end)
end

function HeroList:dismiss(hero_id)
    link.request(function()
        return roster.dismiss(hero_id)
    end, function(place)
        if not place then
            screens.toast(text.get("A hero in the line-up cannot leave."))
        elseif self.list:IsAlive() then
            self.list:DelItem(place - 1)
            self.list:SetSelectedIndex(math.min(place, #self.heroes) - 1)
        end
    end)
end

return HeroList
